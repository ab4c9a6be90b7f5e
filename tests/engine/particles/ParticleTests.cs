/*
 * Runs particle systems written as settings text and checks their counts, their end, their
 * allocations and the quads they draw in the interface.
 */
namespace Ludo.Tests;

public class ParticleTests : WorldTest
{
    private ParticleSystem Effect(string settings) =>
        Spawn($"ParticleSystem: {{{settings}}}").GetComponent<ParticleSystem>()!;

    [Fact]
    public void ACycleEmitsItsBurstAndItsRateAndIsFinishedWithItsLastParticle()
    {
        var effect = Effect("burst: 5, rate: 21, duration: 0.5, lifetime: 1");

        StepSeconds(0.75);
        // Half a second at 21 a second gives 10 whole particles, plus the burst of 5. The last is
        // born by 0.5 and gone by 1.5, before the next check at 1.55.
        Assert.Equal((15, false, false), (effect.ParticleCount, effect.IsEmitting, effect.IsFinished));

        StepSeconds(0.8);
        Assert.True(effect.IsFinished);
    }

    [Fact]
    public void ALoopGoesOnWithinItsLimitAndAllocatesNothing()
    {
        Spawn("{position: [0, 0, -10], Camera: {}}");
        // Ten every tenth of a second, each living a second, would make about 100, so the limit of
        // 25 is what holds.
        var effect = Effect("loop: true, duration: 0.1, burst: 10, lifetime: 1, maxParticles: 25");
        StepSeconds(2.5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(60);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal((25, 1), (effect.ParticleCount, Stage.Frame.DrawCalls));
    }

    [Fact]
    public void InTheInterfaceAParticleIsDrawnOnceAndFadesWithItsGroup()
    {
        Spawn("{position: [0, 0, -10], Camera: {}}");
        var sparks = Spawn("""
            Canvas:
            CanvasGroup: {alpha: 0.5}
            children:
              Sparks:
                ParticleGraphic:
                ParticleSystem: {burst: 1, lifetime: 2, size: 10, speed: 60, direction: 90, colors: red}
            """).Transform.GetChild(0);

        StepSeconds(1);

        var corners = Stage.Frame.Geometry.Vertices.ToArray();
        Assert.Equal(4, corners.Length);
        // The group's alpha of 0.5 becomes 128. After a second at speed 60 the centre is 60 up,
        // and half the size of 10 puts this corner at -5 and 65.
        Assert.Equal(new Color32(255, 0, 0, 128), corners[0].Color);
        Assert.Equal(new Vector3(-5, 65, 0), Vector3.Round(corners[0].Position - sparks.Position));
    }
}
