namespace Praxon.Tests;

/// <summary>
/// The sample game with a camera, the facade as the Lua global <c>puppets</c>, and Lumi's path as <c>path</c>.
/// </summary>
public class PuppetTest : SampleGameTest
{
    public const string Lumi = "Puppet/Lumi/Lumi";

    public PuppetTest()
    {
        var camera = Add<Camera>();
        (camera.OrthographicSize, camera.Transform.Position) = (3.2f, new Vector3(0, 0, -10));
        Lua($"P, path = OrviaPuppetLua, '{Lumi}'; puppets = Ludo.GameObject('Puppets'):AddComponent(P)");
    }

    internal OrviaPuppetModel Show(string path = Lumi, string roles = "nil")
    {
        Await($"""
            path = '{path}'
            puppets:LoadModel(path, nil, done, {roles})
            """);
        Lua("local model = P.GetModelObj(path, nil); model.Transform.Position = Ludo.Vector3.Zero; model:SetActive(true); P.PuppetMoved(path, nil)");
        return OrviaPuppetModel.GetModel(path, null)!;
    }
}
