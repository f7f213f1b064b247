/*
 * Gathers the pieces of a share from ShareLinks and the localised texts and passes them to the
 * Facebook dialog or the tweet call. The only thing supplied by the caller is the message.
 */
using System.Text.Json.Nodes;
using VKR.Kelvo;

namespace Vantor.Game;

/// <summary>Builds what the game shares on Facebook and Twitter.</summary>
public sealed class VantorFeeds : PersistentSingleton<VantorFeeds>
{
    public string StoreName => ShareLinks.StoreName;

    public string BitLyLink => ShareLinks.ShortLink;

    public void ShareFacebookFeed(string feedMessage) => FBBindings.OpenDialog("feed", new Dictionary<string, string>
    {
        ["name"] = ServiceText.Localised("vantor"),
        ["caption"] = ServiceText.Localised("feed_caption"),
        ["picture"] = ShareLinks.Picture,
        ["description"] = feedMessage,
        ["link"] = ShareLinks.Page,
        ["properties"] = GetFacebookPropertiesJSON(),
    });

    /// <summary>
    /// ToJsonString escapes quotes and the like in the store name. With a name S and a link L the
    /// result is {"On S":{"text":"L","href":"L"}}.
    /// </summary>
    public string GetFacebookPropertiesJSON() =>
        new JsonObject { ["On " + StoreName] = new JsonObject { ["text"] = BitLyLink, ["href"] = BitLyLink } }.ToJsonString();

    public void ShareTwitterFeed(string feedMessage) => TWBindings.SendTweet(feedMessage, BitLyLink);
}
