using Praxon.Player;

namespace Praxon.Playthroughs;

public class GLTests
{
    [Fact]
    public void ADriverWithoutACallThePlayerMakesIsRefusedByName()
    {
        var failure =
            Assert.Throws<PlayerException>(() => new GL(name => name is "glStencilOp" or "glViewport" ? 0 : 1));
        Assert.Equal("the driver lacks glStencilOp, glViewport", failure.Message);
        // The one call beyond OpenGL 3.3 is asked for only where the driver has it.
        _ = new GL(name => name == "glGetTextureSubImage" ? 0 : 1);
    }
}
