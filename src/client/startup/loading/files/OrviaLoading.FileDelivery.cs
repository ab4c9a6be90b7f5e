/*
 * Hands the outcome of a load to the requests waiting in waitForCallbackList under its path. Each
 * outcome sets a result or isIgnore on the request before its callback runs, so that code polling
 * IsFinished and code using callbacks see the same end. EndRequests does the walking for all of
 * them.
 */
namespace Praxon;

public sealed partial class OrviaLoading
{
    // How a load's outcome reaches its requests.
    private sealed partial class FileLoad
    {
        private static void Ignore(OrviaDLTask request)
        {
            request.isIgnore = true;
            request.callBack?.Call();
        }

        /// <summary>
        /// Differs from Ignore in the callback: here it receives one explicit null, there no
        /// argument.
        /// </summary>
        private static void GiveUp(OrviaDLTask request)
        {
            request.isIgnore = true;
            request.callBack?.Call([null]);
        }

        private void DeliverBundle()
        {
            EndRequests(request =>
            {
                request.zip = "DownloadBundleSuccess";
                request.callBack?.Call();
            });
            MarkFinished();
        }

        private void Deliver(LudoObject result)
        {
            // The kind is that of the request that started the load; without one the check is
            // skipped and the result goes out as it is.
            var sprite = kind == FileKind.Sprite ? result as Sprite : null;
            if (kind != null && !CheckFileType(result, sprite, kind))
            {
                RejectWrongKind();
                return;
            }

            EndRequests(request =>
            {
                // Requests that joined may want another kind than the first. A sprite request in a
                // load of another kind finds sprite null and gets the object as its asset.
                if (request.fileType == FileKind.Sprite && sprite != null) request.sprite = sprite;
                else request.asset = result;
                if (IsAlive(request.targetImg) && request.sprite != null) request.targetImg.Sprite = sprite;
                request.callBack?.Call(kind == FileKind.AudioClip ? result as AudioClip : result);
            });
            MarkFinished();
        }

        /// <summary>
        /// Gives up the optional requests. A required one is fatal: it and those after it stay until the reset.
        /// </summary>
        private void RejectWrongKind()
        {
            manager.loadingLua?.CallHook(
                "CallErrorMsg", IsRelease ? "" : $"讀檔成功但轉檔失敗！請檢查傳入TYPE！{path} / {kind}", 71002);
            // With isRequired values 0, 1, 0 in the queue, the first is ignored, the walk stops at
            // the second, and the third stays behind it.
            var stoppedAtRequired = !EndRequests(request =>
            {
                if (request.isRequired is not (-1 or 0))
                {
                    request.isIgnore = true;
                    return;
                }
                Log("<color=yellow>放棄下載可省略檔案！</color>", path);
                Ignore(request);
            }, stopAt: request => request.isRequired == 1);
            if (!stoppedAtRequired) return;

            var complaint = VelviSetup.MSG_LOAD_ERROR.Replace("#filename#", Path.GetFileNameWithoutExtension(path));
            Log(complaint, 71003);
            manager.loadingLua?.CallHook("CallErrorMsg", IsRelease ? null : complaint, 71003);
        }

        /// <summary>
        /// Ends the path's requests in order; false if it stopped early. One made by a callback gets a load of its own.
        /// </summary>
        private bool EndRequests(Action<OrviaDLTask> end, Predicate<OrviaDLTask>? stopAt = null)
        {
            if (!waitForCallbackList.TryGetValue(path, out var requests)) return true;
            // The count is fixed beforehand and each request is removed before its callback runs.
            // If two wait and the first callback adds a third, two are ended and the third goes
            // back to the load queue, so a callback that keeps asking cannot hold the loop.
            for (var remaining = requests.Count; remaining > 0; remaining--)
            {
                var request = requests[0];
                if (stopAt?.Invoke(request) == true) return false;
                requests.RemoveAt(0);
                end(request);
            }

            if (requests is [var latecomer, ..]) waitForLoadList.Add(latecomer);
            else waitForCallbackList.Remove(path);
            return true;
        }

        private void MarkFinished() => AddOnce(manager.pathLoadFinished, path);
    }
}
