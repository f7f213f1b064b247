namespace Vantor.Game;

/// <summary>The HUD shows what the cars on the road tell of, while it is the page in front.</summary>
public sealed partial class UIIngamePage
{
    /// <summary>Null while another page is up; the road goes on behind the booster shop.</summary>
    static UIIngamePage? Shown => UIManager.Instance.ActivePage is { } page && page.Exists() ? page.Get<UIIngamePage>() : null;

    /// <summary>Called by the hub from its waking to its destruction, so that the HUD hears the road while the UI exists.</summary>
    internal static void Listen(bool listen)
    {
        if (listen)
        {
            RunEvents.CoinsEarned += OnCoinsEarned;
            RunEvents.LiveNewsEnded += OnLiveNewsEnded;
            RunEvents.PoliceTakenDown += OnPoliceTakenDown;
            RunEvents.ComboSteeredOut += OnComboSteeredOut;
            RunEvents.SlipstreamLost += OnSlipstreamLost;
            RunEvents.IsComboBarShown = IsComboBarShown;
        }
        else
        {
            RunEvents.CoinsEarned -= OnCoinsEarned;
            RunEvents.LiveNewsEnded -= OnLiveNewsEnded;
            RunEvents.PoliceTakenDown -= OnPoliceTakenDown;
            RunEvents.ComboSteeredOut -= OnComboSteeredOut;
            RunEvents.SlipstreamLost -= OnSlipstreamLost;
            RunEvents.IsComboBarShown = () => false;
        }
    }

    static void OnCoinsEarned(Vector3 at, int coins, bool fromTheAir) => Shown?.OnCoinsForCollision(at, coins, fromTheAir);

    static void OnLiveNewsEnded() => Shown?.DestroyLiveNewsFlyer();

    static void OnPoliceTakenDown() => Shown?.OnPoliceDestroyed();

    static void OnComboSteeredOut(Vector3 direction) => Shown?.StartPlayerComboFlyier(direction);

    static void OnSlipstreamLost() => Shown?.DestroyPlayerComboFlyier();

    static bool IsComboBarShown() => Shown?.IsComboBarActive() == true;
}
