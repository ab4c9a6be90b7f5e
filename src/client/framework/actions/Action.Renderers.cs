/*
 * Changes over time how a target's renderers look: their material colours, or whether they are
 * drawn at all. Start lists the renderers and their present state, so one that appears later is
 * left out. Each step works from that list and the progress. Colours stay as they are when the
 * action ends, while Blink puts its renderers back in Stop.
 */
namespace Praxon;

public sealed partial class Action
{
    /// <summary>Recolours the own materials of the renderers on the target and its active descendants.</summary>
    public abstract class MaterialAction(float seconds) : IntervalAction(seconds)
    {
        private readonly List<(Material Material, Color Start)> materialList = [];

        public override void Start(GameObject target)
        {
            base.Start(target);
            using var renderers = new Borrowed<Renderer>();
            target.CollectComponents(renderers.List);
            materialList.Clear();
            foreach (var renderer in renderers) materialList.Add((renderer.Material, renderer.Material.Color));
        }

        /// <summary>A material's colour at the present progress.</summary>
        private protected abstract Color Blend(Color start, Color now);

        private protected override void Update()
        {
            foreach (var (material, start) in materialList)
            {
                var (r, g, b, a) = Blend(start, material.Color);
                // Clamped only on writing: red 0.8 with a ColorBy of 0.5 comes to 1.05 halfway and
                // is set to 1, but the next step counts from 0.8 again.
                material.Color =
                    new(Math.Clamp(r, 0, 1), Math.Clamp(g, 0, 1), Math.Clamp(b, 0, 1), Math.Clamp(a, 0, 1));
            }
        }
    }

    public sealed class ColorBy(float duration, Color deltaColor) : MaterialAction(duration)
    {
        private protected override Color Blend(Color start, Color now) => start + deltaColor * percent;
    }

    public sealed class ColorTo(float duration, Color toColor) : MaterialAction(duration)
    {
        private protected override Color Blend(Color start, Color now) => Color.Lerp(start, toColor, percent);
    }

    public class FadeTo(float duration, float toOpacity) : MaterialAction(duration)
    {
        /// <summary>
        /// Only the opacity comes from the start, so red, green and blue set by others meanwhile
        /// survive.
        /// </summary>
        private protected override Color Blend(Color start, Color now) =>
            now.WithAlpha(float.Lerp(start.A, toOpacity, percent));
    }

    public sealed class FadeIn(float duration) : FadeTo(duration, 1);

    public sealed class FadeOut(float duration) : FadeTo(duration, 0);

    /// <summary>
    /// Switches the renderers off and on <paramref name="count"/> times, and leaves them as it found them.
    /// </summary>
    public sealed class Blink(float duration, uint count) : IntervalAction(duration)
    {
        private readonly float blinkPS = 1f / count, halfBlinkPS = 0.5f / count;
        private readonly List<(Renderer Renderer, bool WasEnabled)> renderList = [];

        public override void Start(GameObject target)
        {
            base.Start(target);
            using var renderers = new Borrowed<Renderer>();
            target.CollectComponents(renderers.List);
            renderList.Clear();
            foreach (var renderer in renderers) renderList.Add((renderer, renderer.Enabled));
        }

        /// <summary>
        /// Needed after a full run too: with a count of 2, progress 1 has remainder 0, which leaves
        /// the renderers off.
        /// </summary>
        public override void Stop()
        {
            foreach (var (renderer, wasEnabled) in renderList) renderer.Enabled = wasEnabled;
        }

        private protected override void Update()
        {
            // Each cycle begins with its dark half: with a count of 2, progress 0.1 and 0.6 are
            // off, 0.3 and 0.8 on. A count of 0 makes both limits infinite and keeps them off
            // until Stop.
            foreach (var (renderer, _) in renderList) renderer.Enabled = percent % blinkPS > halfBlinkPS;
        }
    }
}
