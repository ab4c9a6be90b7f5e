using System.Threading.Tasks;
using Ludo.Java;

namespace Praxon.StandIns;

public enum AdEvent { Loaded = 1, NotLoaded, Opened, Rewarded, Closed }

/// <summary>An advertising unit of the support library. It shows nothing, and reports off the main thread.</summary>
public sealed class AdUnit
{
    private Task reports = Task.CompletedTask;
    private JavaProxy? listener;
    private bool isLoaded;

    public void Initialize(Activity activity, string unitId, JavaProxy callback) => listener = callback;

    public void Load()
    {
        isLoaded = true;
        Report(AdEvent.Loaded);
    }

    public void Show()
    {
        Report(isLoaded ? [AdEvent.Opened, AdEvent.Rewarded, AdEvent.Closed] : [AdEvent.NotLoaded]);
        isLoaded = false;
    }

    private void Report(params AdEvent[] events) => reports = reports.ContinueWith(
        _ => Array.ForEach(events, code => listener?.Invoke("callback", (int)code)),
        TaskContinuationOptions.LongRunning);
}
