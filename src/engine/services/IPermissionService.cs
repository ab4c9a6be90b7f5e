namespace Ludo.Services;

public enum PermissionAnswer { Granted, Denied, DeniedForGood }

/// <summary>What the user allows the app to do.</summary>
public interface IPermissionService
{
    bool IsGranted(string permission);

    /// <summary>Asks the user, unless they have settled it. The answer may come on any thread.</summary>
    void Request(string permission, Action<PermissionAnswer> answer);
}
