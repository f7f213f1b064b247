namespace Vantor.Game;

public sealed partial class UICoinsFlyer
{
    /// <summary>What a flyer shows and carries, and how it moves. Times are in seconds; negative ones switch their effect off.</summary>
    public sealed class CoinsFlyerData
    {
        public string text = "";
        public Vector3 initPosition;
        public Vector3 goalPosition;
        public float scaleSpeed;
        public float timeInIdle;
        public float timeToExit = 1;
        public int coinsGained;
        public int scoreGained;
        public float flyerWidth;
        public float fadeAfter = -1;
        public float fadeSpeed = -1;
        public Color flashColor = Color.White;
        public float flashAfter = -1;
        public float flashTime = -1;
    }
}
