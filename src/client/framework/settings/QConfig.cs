namespace Praxon;

/// <summary>The framework's compiled defaults. The fields change at start-up only; times are in seconds.</summary>
public static class QConfig
{
    public static class Asset
    {
        /// <summary>Where a bundle's file lies.</summary>
        public enum AssetPathType { StreamingAssets, Resources, AssetServer }

        /// <summary>When off, assets come from the built-in resources.</summary>
        public static bool loadAssetFromAssetBundle = true;

        public static bool useVersionAsFileName = true;
        public static string? assetBundleSuffix = "ludo3d";
    }

    public static class Lua
    {
        /// <summary>The function of a Lua class that makes a component's table.</summary>
        public const string instanceFunctionName = "CreateByLuaComponent";
    }

    public static class Network
    {
        public enum DownloadMode
        {
            /// <summary>The engine's web request, which holds the whole body in memory.</summary>
            WWW,

            /// <summary>The HTTP client, streaming to disk on a worker thread.</summary>
            HTTP,
        }

        public const int maxMessageSize = 1 << 30;
        public const int socketBufferLength = 1 << 30;
        public const float socketPollTimeout = 0.016f;
        public const float tcpConnectTimeout = 10;
        public const string tempDownloadFileSuffix = ".tmp";

        public static float downloadTimeout = 15;
        public static float wwwReadFileTimeout = 1;
        public static float httpResponseTimeout = 15;
        public static float httpReadWriteTimeout = 180;
        public static int httpBufferSize = 4096;
        public static int maxDownloadRetryCount = 3;
        public static int maxHttpRequestCount = 10;
        public static DownloadMode donwloadMode = DownloadMode.HTTP;
    }

    public static class Symbol
    {
        public const string textLibrary = "Text";
        public const string assetLibrary = "Image";
    }
}
