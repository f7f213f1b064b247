namespace com.kelvo;

/// <summary>What can be asked about one award. The answers come as notices.</summary>
public interface IAwardsService
{
    void ShowAward(uint awardId);

    void GiveAward(uint awardId);

    void HasAward(uint awardId);
}

/// <summary>An awards service that the hub can hold.</summary>
public interface IAwardsAPI : IAwardsService
{
    void Init();

    void Init(string awardConfigId);
}
