using Praxon.StandIns;

namespace Praxon.Tests;

/// <summary>
/// A world in which the settings are loaded and the framework object is built. It sends no error reports.
/// </summary>
public class FrameworkTest : WorldTest
{
    private LoopbackServer? server;

    /// <param name="settings">Replacements for compiled settings, each "KEY=VALUE".</param>
    public FrameworkTest(params string[] settings)
    {
        foreach (var setting in settings.Prepend("ludo_log_url=")) GameSetting.Replace(setting);
        KXSDKLibrary.StandIn = Publisher.Open;
        PhoneStandIns.Install();
        Setting.Load();
        PraxonManager.Start();
    }

    /// <summary>What answers in place of the publisher's native library.</summary>
    public PublisherStandIn Publisher { get; } = new();

    /// <summary>An HTTP server that is started when first used, and stopped after the test.</summary>
    public LoopbackServer Server => server ??= new();

    /// <summary>Starts the task and steps until it has finished.</summary>
    public T Run<T>(T task) where T : Task => Await((T)task.Start());

    /// <summary>Steps until the task has finished, with whatever result.</summary>
    public T Await<T>(T task) where T : Task
    {
        WaitUntil(() => task.finish);
        return task;
    }

    public override void Dispose()
    {
        Publisher.Dispose();
        server?.Dispose();
        base.Dispose();
    }
}
