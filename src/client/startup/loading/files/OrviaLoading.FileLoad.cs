/*
 * Drives one path from request to outcome. Run first refuses what cannot or need not be loaded,
 * then delivers what is in memory, and otherwise enters TryUntilSettled, which issues tasks until
 * one settles, the load gives up or a reset begins. When the attempts are used up, loads share one
 * prompt through the static fileReloadAsk and one pause through orviaTimer. After each wait the
 * reset state is checked again, because a reset clears the queues these requests stand in.
 */
using System.Text.Json.Nodes;

namespace Praxon;

public sealed partial class OrviaLoading
{
    private const int maxTimes = 10;
    private const int tryTimes = 5;

    /// <summary>The pause, in milliseconds, between the player's answer and the next try.</summary>
    public float retryWaitTime = 3000;

    /// <summary>That pause; all failed loads share it.</summary>
    private OrviaTimer? orviaTimer;

    /// <summary>The attempts at one path, on behalf of all its requests.</summary>
    private sealed partial class FileLoad(OrviaLoading manager, OrviaDLTask primary)
    {
        private readonly string path = primary.pathName;
        private readonly string? kind = primary.fileType;
        /// <summary>
        /// A single try for -1, 5 for 0 and 10 for the rest. The first request decides; later ones
        /// for the path do not raise it.
        /// </summary>
        private readonly int allowedAttempts = primary.isRequired switch { -1 => 1, 0 => tryTimes, _ => maxTimes };
        private AssetBundleInfo? bundle;
        private int attempts;
        private string note = "";

        /// <summary>
        /// Compares by order, so DroppingQueue must stay above Resetting in the enum, and Normal
        /// and Asking below it.
        /// </summary>
        private static bool IsReset => fileReloadAsk >= ReloadState.Resetting;

        /// <summary>
        /// Looks again at each read. Kinds other than Sprite are asked for as Other, so an object
        /// of the wrong kind is still found and then rejected in Deliver.
        /// </summary>
        private LudoObject? InMemory =>
            kind == FileKind.Bundle ? null : LoadFile(path, kind == FileKind.Sprite ? kind : FileKind.Other);

        public IEnumerator Run(string? isOpenMini)
        {
            if (kind == FileKind.Bundle) bundle = AssetManager.GetOrviaAssetTable()?.GetBundleInfo(path);
            else if (isOpenMini != null)
                manager.Begin(InMemory != null ? LoadingMode.Block : LoadingMode.Mini, isOpenMini);

            if (ReasonNotToLoad() is { } reason)
            {
                Log(reason, bundle?.name, path);
                // Callbacks come a frame later, and a reset may begin in that frame; its requests
                // are then left to the reset.
                yield return null;
                if (!IsReset) EndRequests(Ignore);
                yield break;
            }

            if (InMemory != null) yield return null;
            if (IsReset) yield break;
            if (InMemory is { } loaded) Deliver(loaded);
            else yield return TryUntilSettled();
        }

        /// <summary>
        /// The null test must precede fileExists, which reads the bundle. A bundle already on disk
        /// also ends through Ignore, so its requests get isIgnore and no zip.
        /// </summary>
        private string? ReasonNotToLoad() => kind switch
        {
            FileKind.Zip => "<color=red>Zip下載失敗，沒有下載位址！</color>",
            FileKind.Bundle when bundle == null => "<color=red>預載Bundle失敗，AssetTable沒有這個Bundle！</color>",
            FileKind.Bundle when bundle.fileExists => "<color=green>AssetBundle檔已存在！</color>",
            _ => null,
        };

        private IEnumerator TryUntilSettled()
        {
            while (!IsReset)
            {
                var task = Issue();
                attempts++;
                yield return task.WaitForFinish();
                if (IsReset || Settle(task)) yield break;

                LogFailure(task);
                if (attempts < allowedAttempts) continue;
                if (!AskToReload()) yield break;
                yield return WaitForAnswer();
            }
        }

        /// <summary>
        /// Starts a fresh task for each attempt. Only a Bundle load has a bundle here, so for the
        /// others Download is skipped and the kind picks the task.
        /// </summary>
        private Task Issue()
        {
            if (bundle != null) Log("下載Bundle檔", bundle.name, path);
            return bundle?.Download() ?? kind switch
            {
                FileKind.Sprite => new AssetManager.LoadSpriteTask(path, null).Start(),
                FileKind.GameObject or FileKind.Prefab => new AssetManager.LoadGameObjectTask(path).Start(),
                _ => new AssetManager.LoadObjectTask(path).Start(),
            };
        }

        /// <summary>Ends the load if the attempt brought anything, right or wrong.</summary>
        private bool Settle(Task task)
        {
            // A cast that does not fit the task gives null and passes on to the next, and in the
            // end to memory. What is found counts even if the task reports no success.
            var obtained = (task as AssetManager.LoadSpriteTask)?.sprite
                ?? (task as AssetManager.LoadGameObjectTask)?.gameObject
                ?? (task as AssetManager.LoadObjectTask)?.allTypeObject
                ?? InMemory;

            if (bundle != null && task.success) DeliverBundle();
            else if (obtained != null) Deliver(obtained);
            // The file came and is something else: no further attempt would change that.
            else if (bundle == null && task.fail && AssetManager.OrviaGetAssetInfo(path) is { loaded: true })
                RejectWrongKind();
            else return false;
            return true;
        }

        private void LogFailure(Task task)
        {
            const string Legend = "檔名、task.succes、task.fail、task.error";
            object?[] facts =
                ["<color=cyan>", path, "</color>", task.success, task.fail, "<color=green>", task.error, "</color>"];
            if (bundle != null)
                Log([$"<color=red>預載Bundle失敗！！{Legend}、重載次數：</color>", bundle.name, .. facts, attempts]);
            else if (task.fail) Log([$"<color=red>讀檔失敗！！{Legend}、Object、重載次數：</color>", .. facts, null, attempts]);
            else
            {
                Log("<color=red>讀檔失敗！！檔案存在但LudoEditor.AssetDatabase卻判定檔案不存在！檔名：</color>", path, attempts);
                // Kept for the complaint in AskToReload, should the attempts run out.
                note = "\n(檔案存在但LudoEditor.AssetDatabase判定檔案不存在！)";
            }
        }

        /// <summary>
        /// Raises the one prompt that all failed loads share, or joins it. False when the load gives up instead.
        /// </summary>
        private bool AskToReload()
        {
            var report = new JsonObject
            {
                ["eventID"] = "patch_error",
                ["patchType"] = "AssetBundle",
                ["errorType"] = "LoadingFail",
                ["filename"] = path,
            };
            OrviaSDK.instance.EventLog(report.ToJsonString());
            // Reset or prompt already under way: this load just waits. Its count is not cleared,
            // so after the answer it has one try before it comes back here.
            if (fileReloadAsk != ReloadState.Normal) return true;
            attempts = 0;
            if (manager.orviaTimer is { isWait: true }) return true;

            var complaint = $"必要檔案{path}載入失敗！{note}";
            Log(complaint);
            // On a test server, in a build that logs, or without the hook, nobody is asked: the
            // requests end with null and the path counts as finished.
            if (Save2DB.serverName is "Test" or "Beta" || !IsRelease || !manager.HasHook("CallReloadMsg"))
            {
                Debug.Log(complaint);
                EndRequests(GiveUp);
                MarkFinished();
                return false;
            }
            // Set before the hook runs, so that an answer given inside the hook is not
            // overwritten.
            fileReloadAsk = ReloadState.Asking;
            manager.loadingLua!.CallHook("CallReloadMsg", null, 71001);
            return true;
        }

        private IEnumerator WaitForAnswer()
        {
            while (fileReloadAsk == ReloadState.Asking) yield return null;
            if (IsReset) yield break;
            // The first load to wake after the answer creates the timer, and the others find it
            // waiting and share it.
            if (manager.orviaTimer is not { isWait: true })
                manager.orviaTimer = OrviaTimer.CreateTimer(manager.retryWaitTime, isStop: false);
            // The local keeps hold of this timer even after FinishReset has cleared the field.
            for (var pause = manager.orviaTimer; pause.isWait;) yield return null;
        }
    }
}
