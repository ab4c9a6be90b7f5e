/*
 * Answers a script's questions about its browser with fixed values, except for the platform, which
 * is the runtime identifier, and the user agent, which is the one that Fetcher sends with its
 * requests.
 */
using System.Runtime.InteropServices;
using AngleSharp.Browser.Dom;

namespace Ludo.Pages;

/// <summary>The "navigator" of a page's scripts. It registers no handlers.</summary>
internal sealed class PageNavigator(string userAgent) : INavigator
{
    public string Name => "Ludo";

    public string Version => "1.0";

    public string Platform => RuntimeInformation.RuntimeIdentifier;

    public string UserAgent => userAgent;

    public bool IsOnline => true;

    /// <summary>
    /// False for any type, in keeping with RegisterContentHandler, which drops what it is given.
    /// </summary>
    public bool IsContentHandlerRegistered(string mimeType, string url) => false;

    public bool IsProtocolHandlerRegistered(string scheme, string url) => false;

    public void RegisterContentHandler(string mimeType, string url, string title) { }

    public void RegisterProtocolHandler(string scheme, string url, string title) { }

    public void UnregisterContentHandler(string mimeType, string url) { }

    public void UnregisterProtocolHandler(string scheme, string url) { }

    public void WaitForStorageUpdates() { }
}
