using Praxon.Tools;

namespace Praxon.Tests;

/// <summary>The sample game's own content, with its loading manager and a hook table that the test fills.</summary>
public class SampleGameTest : PackedGameTest
{
    private static readonly Lazy<string> packed = new(() => Pack("game", withExpansion: false));
    private static readonly Lazy<string> packedWithExpansion = new(() => Pack("expansion", withExpansion: true));

    public SampleGameTest()
    {
        Mount(Packed, CopyApp());
        var canvas = BuiltIn.Instantiate("Prefabs/Common/Canvas", null);
        canvas.Name = "CanvasOverlayForever";
        canvas.KeepAcrossScenes();
        Loading = BuiltIn.Instantiate("Prefabs/Loading/OrviaLoading", canvas.Transform).GetComponent<OrviaLoading>()!;
        Lua("""
            loading, hooks, calls = OrviaLoading.loading, {}, {}
            loading.loadingLua = hooks
            function note(name)
                return function(...) calls[#calls + 1] = name; last = { ... } end
            end
            """);
    }

    /// <summary>The folder that the sample is packed into, once a test run.</summary>
    public static string Packed => packed.Value;

    /// <inheritdoc cref="Packed"/>
    public static string PackedWithExpansion => packedWithExpansion.Value;

    public OrviaLoading Loading { get; }

    /// <summary>The names of the callbacks made by the Lua function <c>note</c> that have run.</summary>
    public static string[] Calls => Globals.Get<LuaTable>("calls")!.ToArray<string>();

    /// <summary>Gives the test an app of its own, to which it can add resources.</summary>
    private string CopyApp()
    {
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Packed, "app"), "*", SearchOption.AllDirectories))
            Folder.Write(Path.GetRelativePath(Packed, file), File.ReadAllBytes(file));
        return Folder["app"];
    }

    private static string Pack(string name, bool withExpansion)
    {
        var folder = Path.Combine(
            Repository.Root, "artifacts", $"{typeof(SampleGameTest).Assembly.GetName().Name}-{name}");
        Packer.Pack(Path.Combine(Repository.Root, "game"), folder, TextWriter.Null, withExpansion);
        return folder;
    }
}
