namespace Kinetra;

/// <summary>The easing curves. Scenes and scripts choose them by number or by name, so neither ever changes.</summary>
[LuaBound]
public enum EaseType
{
    none,
    easeInQuad, easeOutQuad, easeInOutQuad,
    easeInCubic, easeOutCubic, easeInOutCubic,
    easeInQuart, easeOutQuart, easeInOutQuart,
    easeInQuint, easeOutQuint, easeInOutQuint,
    easeInSine, easeOutSine, easeInOutSine,
    easeInExpo, easeOutExpo, easeInOutExpo,
    easeInCirc, easeOutCirc, easeInOutCirc,
    linear,
    spring,
    easeInBounce, easeOutBounce, easeInOutBounce,
    easeInBack, easeOutBack, easeInOutBack,
    easeInElastic, easeOutElastic, easeInOutElastic,
    punch,
}
