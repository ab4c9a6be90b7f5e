namespace Praxon;

/// <summary>The registry of binary tables: finds a table by its manager's type and a row by its type and key.</summary>
public static class DataManager
{
    private static Dictionary<string, DataInfoManager> infoMgrMap = [];
    private static Dictionary<string, string> info2Mgr = [];

    /// <summary>Registers a table and reads it from the file <paramref name="dbName"/>.</summary>
    public static void RegisterInfoManager<TManager, TInfo>(string dbName)
        where TManager : DataInfoManager, new()
        where TInfo : DataInfo, new()
    {
        var name = typeof(TManager).Name;
        if (infoMgrMap.ContainsKey(name))
        {
            Debug.LogError($"Repeated register, info manager {name}");
            return;
        }

        var manager = new TManager();
        infoMgrMap[name] = manager;
        info2Mgr[typeof(TInfo).Name] = name;
        manager.ReadDatas<TInfo>(dbName);
    }

    public static T? GetInfoMgr<T>() where T : DataInfoManager => infoMgrMap.GetValueOrDefault(typeof(T).Name) as T;

    public static T? GetInfo<T>(object key) where T : DataInfo =>
        info2Mgr.TryGetValue(typeof(T).Name, out var manager) ? infoMgrMap[manager].GetInfo<T>(key) : null;

    public static void Purge() => (infoMgrMap, info2Mgr) = ([], []);
}
