namespace KvSocialApiUtils;

/// <summary>One property of a player on the social service: a whole number or a text.</summary>
public readonly record struct DataToStore(string Name, object? Value, bool IsPublic)
{
    public override string ToString() => $"name: {Name}\nvalue: {ServiceText.Of(Value ?? "null_value")}\nisPublic: {IsPublic}";
}
