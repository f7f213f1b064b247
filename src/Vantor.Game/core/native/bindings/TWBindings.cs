/*
 * Each overload names the native method that matches its arguments, and the shared sender asserts
 * that tweeting is possible before calling it.
 */
namespace VKR.Kelvo;

/// <summary>The platform's Twitter sharing.</summary>
public static class TWBindings
{
    public static bool CanSendTweet => true;

    public static void SendTweet(string text) => Send("sendTweet", text);

    public static void SendTweet(string text, string url) => Send("sendTweetWithUrl", text, url);

    public static void SendTweet(string text, string url, string image) => Send("sendTweetWithUrlAndImage", text, url, image);

    static void Send(string method, params object?[] arguments)
    {
        Asserts.Assert(CanSendTweet);
        // The array becomes the argument list itself, not one nested argument.
        NativeBridge.Call("com.kelvo.TWBindings", method, arguments);
    }
}
