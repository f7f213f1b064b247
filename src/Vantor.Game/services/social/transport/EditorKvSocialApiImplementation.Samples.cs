using KvSocialApiUtils;

namespace Vantor.Game;

// The sample players with which the offline transport answers.
public sealed partial class EditorKvSocialApiImplementation
{
    const int LastSampleNumber = 20;

    static readonly LoginData SampleLogin = new("976B-5B0-414-8AD43E", "Driver", "sample_guest_token_001", 1394841600, LoginType.Guest);

    static readonly FriendData[] SampleFriends =
    [
        new("986B-5B0-414-8AD43E", LoginType.Facebook, "100000000", "Tess"),
        new("8B7F-B10-D12-6AB471", LoginType.Facebook, "100000001", "Wim"),
    ];

    static readonly (string Name, int Score)[] Roster =
    [
        ("Ada", 1001), ("Bruno", 902), ("Cleo", 803), ("Dario", 704), ("Elin", 605), ("Femi", 506), ("Greta", 407),
        ("Hugo", 308), ("Ines", 209), ("Jonas", 99), ("Keiko", 91), ("Luca", 82), ("Mira", 73), ("Nils", 64),
        ("Olga", 55), ("Pablo", 46), ("Rosa", 37), ("Sami", 28), ("Uma", 19), ("Vito", 10), ("Zoe", 1),
    ];

    readonly ScoreData[] testScores =
    [
        .. Roster.Select((player, i) =>
            new ScoreData($"TEST-{Math.Min(i + 1, LastSampleNumber):D3}", player.Name, "PT", player.Score, i + 1, LoginType.Guest, "")),
    ];

    /// <summary>Always a new list, since the client empties the lists that it is given.</summary>
    List<ScoreData> SampleScores(bool showFriends, ScoreType period, string country) =>
        [.. RosterPositions(showFriends, period, !string.IsNullOrEmpty(country)).Select(position => testScores[position])];

    static int[] RosterPositions(bool friends, ScoreType period, bool inCountry) => (friends, inCountry, period) switch
    {
        (true, _, ScoreType.Latest) => [13, 8, 9, 10, 19, 4, 5, 6, 14, 17, 18, 7, 11, 12, 20],
        (true, _, ScoreType.Weekly) => [0, 8, 9, 5, 6, 10, 11, 15, 16, 1, 2, 17, 20, 12, 14, 4],
        (true, _, ScoreType.Monthly) => [0, 1, 4, 18, 8, 2, 3, 9, 10, 5, 6, 7, 11, 12, 13, 17, 19],
        (_, true, ScoreType.Latest) => [4, 17, 5, 16, 18, 19, 9, 10, 11, 1, 2, 0, 5, 6, 7, 8, 3, 20],
        (_, true, ScoreType.Weekly) => [0, 1, 2, 3, 4, 5, 10, 11, 12, 13, 14, 15, 16, 6, 7, 8, 9, 17, 18, 19, 20],
        (_, true, ScoreType.Monthly) => [0, 14, 5, 6, 19, 8, 9, 12, 13, 20, 15, 16, 7, 17, 18, 10, 11, 14],
        (_, _, ScoreType.Latest) => [.. Enumerable.Range(0, Roster.Length)],
        (_, _, ScoreType.Monthly) => [13, 14, 15, 18, 19, 3, 4, 5, 6, 9, 10, 11, 12, 20],
        _ => [3, 4, 5, 17, 18, 0, 1, 6, 13, 14, 15, 16, 2],
    };

    static RetrievedData SampleData(string userId) =>
        new(userId, [new("games_won", 1, true), new("nickname", "Roadie", true), new("coins", 100, true)]);

    static ReceivedNotification GiftFromFriend(string messageId) =>
        new(messageId, SampleFriends[1].Id, SampleFriends[1].Name, 123456789, "fuel", "");

    static ReceivedNotification GiftFromStranger(string messageId) => new(messageId, "97BA-B10-D12-6AEF62", "Yara", 45556789, "fuel", "");
}
