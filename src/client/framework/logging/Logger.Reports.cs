namespace Praxon;

// Every error of the whole app goes to the report server, as one GET whose reply nobody reads.
public sealed partial class Logger
{
    /// <summary>Reports share the downloads' queue: ten that a server never answers would stop it for good.</summary>
    private const float ReportTimeout = 15;

    private readonly List<LogType> m_vlogTypeList = [LogType.Exception, LogType.Error, LogType.Assert];
    private bool isReporting;

    /// <summary>Without an HTTP manager, as during a teardown, the report is dropped.</summary>
    public static void SendLogToServer(VeLog report)
    {
        if (HttpManager.Exists && report.ToWWWurl() is not "" and var url)
            HttpManager.Request(url).timeout = ReportTimeout;
    }

    public void LudoLogCallbackHandler(string condition, string stacktrace, LogType logType)
    {
        // An error on the way to a report would ask for a report of its own, without end.
        if (isReporting || !m_vlogTypeList.Contains(logType)) return;
        isReporting = true;
        try
        {
            SendLogToServer(new VeLog
            {
                ServerURL = string.IsNullOrEmpty(Save2DB.gameUrl) ? Setting.ludo_log_url : Save2DB.gameUrl,
                API = "LudoError",
                LogType = logType,
                Condition = condition,
                Stacktrace = stacktrace,
                AppVersion = Save2DB.appversion,
                OsVersion = SystemInfo.OperatingSystem,
                Model = SystemInfo.DeviceModel,
                NickName = Preferences.GetString("username"),
            });
        }
        finally
        {
            isReporting = false;
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        Debug.MessageLogged += LudoLogCallbackHandler;
    }

    protected override void OnDestroy()
    {
        Debug.MessageLogged -= LudoLogCallbackHandler;
        base.OnDestroy();
    }
}
