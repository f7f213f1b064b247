namespace VKR.Kelvo;

/// <summary>The publisher's own video ads, which are inert on this platform.</summary>
public static class CoinsService
{
    const int FreeCoinsReward = 50;

    public static void Start()
    {
    }

    public static void Show(bool showDialogOnVideoEnd)
    {
    }

    public static bool AreVideoAdsAvailable() => false;

    public static int GetFreeCoinsReward() => FreeCoinsReward;
}
