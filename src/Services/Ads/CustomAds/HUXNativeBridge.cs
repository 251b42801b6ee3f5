/*
 * Acts on text messages about custom ads: it answers keyword checks, sends analytics events, opens
 * the store page or a URL, or passes the text on. Each handler first calls Receive, which logs the
 * message under the handler's own name and splits it at Separator. Handlers that need fields match
 * the resulting array and call Drop when the shape is wrong.
 */
using System.Runtime.CompilerServices;

namespace HUX.Helpers;

/// <summary>Receives the text messages of the custom-ad adapter. One that lacks a field is logged and dropped.</summary>
public sealed class HUXNativeBridge : Component
{
    /// <summary>Stands between the fields of a message.</summary>
    public const string Separator = "<||>";

    public static HUXNativeBridge? Shared { get; private set; }

    public void Init() => HUXDebug.LogC("Init()");

    /// <param name="parameter">The ad's unit id, then its targeting rules.</param>
    public void HUXAppLovinCustomAdCheckKeywords(string parameter)
    {
        if (Receive(parameter) is not [var unit, var rules, ..])
        {
            Drop(parameter);
            return;
        }
        // The rules are alternatives: "a AND b OR c" becomes "a AND b" and "c", and either is
        // enough. The answer goes back for a false result too.
        bool matches = HUXUtilities.RemoteKeywordsApply(rules.Split(" OR "));
        HUXDebug.LogC($"Keywords apply: {matches}");
        Sdks.Device.AnswerKeywordCheck(unit, matches);
    }

    /// <param name="parameter">The event's name and the server's parameter, and perhaps a key and its value.</param>
    public void HUXAppLovinCustomAdSendAnlEvent(string parameter)
    {
        // The name must not be empty, and a key must come with its value. So two fields pass,
        // three are dropped, and with four or more the third and fourth become a parameter.
        if (Receive(parameter) is not [{ Length: > 0 } name, var serverParam, .. { Length: not 1 } extra])
        {
            Drop(parameter);
            return;
        }
        var parameters = AdEvents.Parameters();
        if (extra is [var key, var value, ..]) parameters[key] = HUXUtilities.LimitTo100Chars(value);
        HUXAnalytics.Shared.SendFirebaseEvent(name, parameters);
        // Added after the Firebase event has been sent, so that only the second event carries it.
        // The order of these lines matters, as both use the same parameters object.
        parameters["cServerParam"] = serverParam;
        HUXAnalytics.Shared.SendAFEvent(name, parameters);
    }

    public void HUXAppLovinCustomAdGoToStoreListing(string parameter)
    {
        Receive(parameter);
        HUXUtilities.GoToAppStoreListing();
    }

    public void HUXAppLovinCustomAdGoToURL(string parameter)
    {
        // Called for its log line alone. The whole text is the URL, so a separator inside it does
        // not cut it.
        Receive(parameter);
        HUXUtilities.GoToUrl(parameter);
    }

    public void HUXUniquesNativeToEngineMsg(string parameter)
    {
        Receive(parameter);
        HUXUniquesBridge.Shared.AppSpecificNativeToEngineMsg(parameter);
    }

    protected override void OnCreate()
    {
        // The first instance created keeps Shared; a later one destroys its node instead of taking
        // over.
        if (Shared is null) Shared = this;
        else Node.Destroy();
        HUXDebug.LogC("Ready for native messages");
        Init();
    }

    private static string[] Receive(string parameter, [CallerMemberName] string message = "")
    {
        HUXDebug.LogC($"{message}: {LogText.Quote(parameter)}");
        return parameter.Split(Separator);
    }

    private static void Drop(string parameter, [CallerMemberName] string message = "") =>
        Log.Warning($"{message} was dropped, as it has too few fields: {LogText.Quote(parameter)}");
}
