/*
 * Opens the publisher's site and the news board, and draws the news button from the counts that
 * VantorNewsIntegration holds. UpdateNewsfeedButton runs when the page is enabled and again after
 * the board is asked for.
 */
using VKR.Kelvo;

namespace Vantor.Game;

public sealed partial class UIStartPage
{
    public SceneObject NewsItem = null!;

    static string PublisherSite => GameSettings.PublisherSite.Read();

    public void Signal_OnMoreGamesRelease(UIButton button)
    {
        Click();
        App.OpenLink(PublisherSite);
    }

    /// <summary>No web page hosts the game here, so the site opens in the browser.</summary>
    public void OnKelvoLogoRelease(UIButton button) => App.OpenLink(PublisherSite);

    /// <summary>
    /// Tints the label by hand for as long as the button is held; Signal_OnNewsRelease puts the
    /// normal colour back.
    /// </summary>
    public void Signal_OnNewsPressed(UIButton button) =>
        button.Owner.FirstLabel().Recolor(button.Require<UIButtonsColorModified>().onHover);

    public void Signal_OnNewsRelease(UIButton button)
    {
        Click();
        Log.Info("NEWS: Signal_OnNewsRelease");
        KVUtilsBindings.ShowBoard();
        UpdateNewsfeedButton();
        // Comes after UpdateNewsfeedButton because that call recolours a label of NewsItem too,
        // and the later colour wins.
        button.Owner.FirstLabel().Recolor(button.Require<UIButtonsColorModified>().normal);
    }

    public void UpdateNewsfeedButton()
    {
        VantorNewsIntegration news = VantorNewsIntegration.Instance;
        bool any = news.TotalNews > 0;
        // Unread news counts only if there is news at all. With a total of 0 and 2 unread the
        // button is disabled without a badge; with 5 and 0 it is enabled without a badge; with 5
        // and 2 it shows "2".
        bool unread = any && news.UnreadNews > 0;
        SetNewsButtonState(any ? UIButton.StateType.Normal : UIButton.StateType.Disabled);
        NewsItem.ShowChild("Notification", unread);
        NewsItem.ShowChild("Notification/tfNotification", unread);
        NewsItem.Write("Notification/tfNotification", news.UnreadNews.ToString());
    }

    void SetNewsButtonState(UIButton.StateType state)
    {
        bool faded = state == UIButton.StateType.Disabled;
        Color tint = Color.White.WithAlpha(faded ? 0.6f : 1);
        NewsItem.Require<UIButton>().State = state;
        NewsItem.Child<SpriteRenderer>("option_med").Color = tint;
        NewsItem.Child<UITextField>(Label).Recolor(tint);
        // The stroke is optional, hence Find with a null check, whereas the sprite and label above
        // are fetched as required parts. It keeps its own black and fades to 0.55 rather than 0.6.
        NewsItem.Find(Label + "/stroke")?.Require<UITextField>().Recolor(Color.Black.WithAlpha(faded ? 0.55f : 1));
    }
}
