/*
 * Tests two helper components, one that passes animation events on to Lua and one that removes a
 * finished particle effect.
 */
namespace Praxon.Tests;

public class EffectTests : ScriptTest
{
    [Fact]
    public void AClipsEventCallsTheLuaMethodThatItNames()
    {
        // heard gets the step only if self.component is set. Creaked has no method and is merely
        // logged.
        DefineClass("Door", "function Door:Opened(step) heard = self.component and step end");
        WriteResource("Open.anim", "events: {0.1: [OnAnimationEvent Opened, OnAnimationEvent Creaked]}");
        WriteResource("Door.controller", "layers: {Base: {states: {Open: Open}}}");
        Spawn("{LuaComponent: {luaClassName: Door}, OrviaAnimationEvent: {objLua: .}, Animator: {controller: Door}}");

        StepSeconds(0.3);

        Assert.Equal("Opened", Globals["heard"]);
        Assert.Contains("LuaFunction ... Creaked ", Log);
    }

    [Fact]
    public void AFinishedEffectRemovesItsObject()
    {
        var effect = Spawn("{ParticleSystem: {burst: 1, duration: 0, lifetime: 0.5}, AutoDestoryParticleSystem: {}}");
        var idle = Spawn("AutoDestoryParticleSystem:");

        // The particle lives 0.5 seconds, so the object must exist at 0.45 and be gone at 0.6.
        // Without a particle system nothing is removed.
        StepSeconds(0.45);
        Assert.False(effect.IsDestroyed);
        StepSeconds(0.15);
        Assert.Equal((true, false), (effect.IsDestroyed, idle.IsDestroyed));
    }
}
