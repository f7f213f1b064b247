namespace KvSocialApiUtils;

/// <summary>The properties that the social service holds for one player.</summary>
public sealed class RetrievedData(string userId, List<DataToStore> data)
{
    public string UserId => userId;
    public List<DataToStore> Data => data;

    /// <summary>The first whole number under that name; any other value counts as absent.</summary>
    public int? WholeNumber(string name) => data
        .Where(field => field.Name == name)
        .Select(field => ServiceText.WholeNumber(ServiceText.Of(field.Value)))
        .FirstOrDefault(number => number is not null);

    public override string ToString() => $"userId: {UserId}\n\n{string.Join("\n\n", Data)}";
}
