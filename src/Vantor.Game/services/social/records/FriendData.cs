namespace KvSocialApiUtils;

/// <summary>A friend: the id on the social service, and the id on the network that the friendship comes from.</summary>
public readonly record struct FriendData(string Id, LoginType Type, string LoginTypeId, string Name)
{
    public override string ToString() => $"id: {Id}\nloginType: {Type}\nloginTypeId: {LoginTypeId}\nname: {Name}";
}
