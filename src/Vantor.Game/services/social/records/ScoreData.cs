namespace KvSocialApiUtils;

/// <summary>One entry of a leaderboard, shared by every list that holds it.</summary>
public sealed class ScoreData(string id, string name, string country, long score, long rank, LoginType loginType, string loginTypeId)
{
    public string Id => id;
    public string Name => name;
    public string Country => country;
    public long Score => score;
    public long Rank { get; private set; } = rank;
    public LoginType LoginType => loginType;

    /// <summary>The player's id on the social network, by which the picture is found.</summary>
    public string LoginTypeId => loginTypeId;

    public void SetRank(int newRank) => Rank = newRank;

    public override string ToString() =>
        $"id: {Id}\nname: {Name}\ncountry: {Country}\nscore: {Score}\nrank: {Rank}\nloginType: {LoginType}\nloginTypeId: {LoginTypeId}";
}
