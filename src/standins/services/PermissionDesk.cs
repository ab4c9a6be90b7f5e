/*
 * Answers permission requests from a text file of "permission=answer" lines, and opens a dialog
 * only when that file settles nothing. Request looks there first; a button's choice is stored by
 * Remember before the caller's callback hears of it. OpenSettings reaches the same file another
 * way and can grant all that is on record at once. No answers are held in memory: Read loads the
 * file anew for each question.
 */
using Ludo.Services;

namespace Praxon.StandIns;

/// <summary>Asks for permissions in the window, and remembers the answers from run to run.</summary>
public sealed class PermissionDesk : IPermissionService
{
    private const string FileName = "permissions.txt";

    public bool IsGranted(string permission) => Is(permission, PermissionAnswer.Granted);

    public void Request(string permission, Action<PermissionAnswer> answer)
    {
        // A stored Granted or DeniedForGood is answered before Request returns. A stored Denied
        // falls through to the dialog, so a player who chose "Deny" is asked again next time.
        if (IsGranted(permission)) answer(PermissionAnswer.Granted);
        else if (Is(permission, PermissionAnswer.DeniedForGood)) answer(PermissionAnswer.DeniedForGood);
        else SystemDialog.Open(
            "Permission", $"Allow this app to use\n{permission}?",
            Choice("Allow", PermissionAnswer.Granted),
            Choice("Deny", PermissionAnswer.Denied),
            Choice("Deny and never ask again", PermissionAnswer.DeniedForGood));

        (string, Action) Choice(string caption, PermissionAnswer given) => (caption, () =>
        {
            Remember([permission], given);
            answer(given);
        }
        );
    }

    /// <summary>The app's page in the system settings. The game is in the background while it is open.</summary>
    internal static void OpenSettings()
    {
        // Only permissions answered before are on record, so one that was never asked for is not
        // on this page.
        var asked = Read().Keys;
        SetForeground(false);
        SystemDialog.Open(
            "App settings", string.Join('\n', asked), ("Allow", Allow), ("Back", () => SetForeground(true)));

        void Allow()
        {
            Remember(asked, PermissionAnswer.Granted);
            SetForeground(true);
        }
    }

    private static void SetForeground(bool isForeground)
    {
        Engine.SetFocus(isForeground);
        Engine.SetPaused(!isForeground);
    }

    /// <summary>
    /// A permission without a record gives null, which equals no answer's name, so it counts as
    /// neither granted nor denied.
    /// </summary>
    private static bool Is(string permission, PermissionAnswer answer) =>
        Read().GetValueOrDefault(permission) == answer.ToString();

    private static Dictionary<string, string> Read()
    {
        var (path, answers) = (PhoneStandIns.PathOf(FileName), new Dictionary<string, string>());
        // Only a line with exactly one "=" counts, and a later line for the same permission
        // replaces an earlier one.
        foreach (var line in File.Exists(path) ? File.ReadAllLines(path) : [])
            if (line.Split('=') is [var permission, var answer]) answers[permission] = answer;
        return answers;
    }

    private static void Remember(IEnumerable<string> permissions, PermissionAnswer answer)
    {
        // The whole record is read and handed on, so that answers about other permissions are
        // carried along.
        var answers = Read();
        foreach (var permission in permissions) answers[permission] = answer.ToString();
        PhoneStandIns.Keep(FileName, answers.Select(entry => $"{entry.Key}={entry.Value}"));
    }
}
