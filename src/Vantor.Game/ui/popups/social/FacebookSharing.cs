namespace Vantor.Game;

/// <summary>What the popups with a share or a login button do alike.</summary>
public static class FacebookSharing
{
    /// <summary>Where the logo sits on a button, as a share of the button's width from its centre.</summary>
    public const float LogoOffset = -0.4f;

    /// <summary>Posts at once, or after a successful login.</summary>
    public static void WhenLoggedIn(Action post)
    {
        if (VantorFacebookManager.Instance.IsLoggedIn)
        {
            post();
            return;
        }

        UIRoot.Instance.ShowFBLoginSequence(success => AfterLogin(success, post));
    }

    public static void AfterLogin(bool success, Action post)
    {
        UIRoot.Instance.HideLoadingPopup();
        if (success)
            post();
    }

    /// <summary>Posts a message. Whatever comes of it the button is spent, and only a success is reported.</summary>
    public static void Post(string message, UIButton shareButton, string? shareType = null, Action? answered = null) =>
        VantorFacebookManager.Instance.Feed(message, success =>
        {
            shareButton.State = UIButton.StateType.Disabled;
            answered?.Invoke();
            if (success && shareType is not null && VantorOmniataManager.Instance.Exists())
                VantorOmniataManager.Instance.TrackFacebookShare(shareType);
        });

    public static void ShowLogo(SceneObject logo, SceneObject ghost, bool spent)
    {
        logo.SetActive(!spent);
        ghost.SetActive(spent);
    }

    public static void PlaceLogos(UIButton button, params ReadOnlySpan<SceneObject?> logos)
    {
        float x = button.Transform.Position.X + LogoOffset * button.Require<HitBox>().Size.X;
        foreach (var logo in logos)
        {
            if (logo.Exists())
                logo.Transform.Position = logo.Transform.Position.WithX(x);
        }
    }
}
