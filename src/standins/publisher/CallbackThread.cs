using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Praxon.StandIns;

/// <summary>The library's callbacks, named as their registering entries are after "Native_Set".</summary>
internal enum Callback
{
    IAPPurchaseSuccessCB, IAPPurchaseSuccessCBiOS, IAPPurchaseFailCB, IAPConsumeSuccessCB, IAPConsumeFailCB,
    LoginDataCB, FBInviteDataCB, GetFBLoginedCB, GetFBLogoutCB, NotifyPauseCB, NotifyResumeCB, FirstViewFinishCB,
    FloatBallHideCB, AgreeViewOKCB, AgeViewQuotaCB, NetworkStateCB, BatteryStateCB, OtherEventsCB, GVoiceEventsCB,
}

/// <summary>
/// Calls the game's C functions in order, on a thread of its own. A text is valid during its call only.
/// </summary>
internal sealed unsafe class CallbackThread : IDisposable
{
    private readonly Dictionary<Callback, nint> registered = [];
    private readonly BlockingCollection<Action> calls = [];
    private readonly List<nint> lentTexts = [];
    private Thread? thread;

    public void Register(Callback callback, nint function) => registered[callback] = function;

    public void Post(Callback callback) => Enqueue(callback, f => ((delegate* unmanaged<void>)f)());

    public void Post(Callback callback, string? text) =>
        Enqueue(callback, f => ((delegate* unmanaged<nint, void>)f)(Lend(text)));

    public void Post(Callback callback, string? first, string? second) =>
        Enqueue(callback, f => ((delegate* unmanaged<nint, nint, void>)f)(Lend(first), Lend(second)));

    public void Post(Callback callback, string text, int number) =>
        Enqueue(callback, f => ((delegate* unmanaged<nint, int, void>)f)(Lend(text), number));

    public void Post(Callback callback, string id, int result, string data) =>
        Enqueue(callback, f => ((delegate* unmanaged<nint, int, nint, void>)f)(Lend(id), result, Lend(data)));

    public void Post(Callback callback, int first, int second) =>
        Enqueue(callback, f => ((delegate* unmanaged<int, int, void>)f)(first, second));

    public void Post(Callback callback, int state, float level) =>
        Enqueue(callback, f => ((delegate* unmanaged<int, float, void>)f)(state, level));

    public void Dispose()
    {
        calls.CompleteAdding();
        thread?.Join();
    }

    private void Enqueue(Callback callback, Action<nint> call)
    {
        if (calls.IsAddingCompleted || !registered.TryGetValue(callback, out var function) || function == 0) return;
        calls.Add(() => call(function));
        if (thread != null) return;
        thread = new Thread(Run) { Name = "kxsdk callbacks", IsBackground = true };
        thread.Start();
    }

    private void Run()
    {
        foreach (var call in calls.GetConsumingEnumerable())
        {
            call();
            lentTexts.ForEach(Marshal.FreeCoTaskMem);
            lentTexts.Clear();
        }
    }

    private nint Lend(string? text)
    {
        lentTexts.Add(Marshal.StringToCoTaskMemUTF8(text));
        return lentTexts[^1];
    }
}
