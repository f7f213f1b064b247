using KvSocialApiUtils;

namespace Vantor.Game;

// The sample players with which the offline transport answers.
[NotPlayerText("the names of sample players, which stand for those that a service gives")]
public sealed partial class EditorKvSocialApiImplementation
{
    const int LastSampleNumber = 20;

    static readonly LoginData SampleLogin = new("976B-5B0-414-8AD43E", "Driver", "sample_guest_token_001", 1394841600, LoginType.Guest);

    static readonly FriendData[] SampleFriends =
    [
        new("986B-5B0-414-8AD43E", LoginType.Facebook, "100000000", "Tess"),
        new("8B7F-B10-D12-6AB471", LoginType.Facebook, "100000001", "Wim"),
    ];

    /// <summary>Which boards a sample player shows on.</summary>
    [Flags]
    enum Circle { World = 0, Friend = 1, Compatriot = 2 }

    /// <summary>How long ago a sample player last drove: a board of a period holds only those who drove within it.</summary>
    enum LastDrove { ThisWeek, ThisMonth, LongAgo }

    /// <summary>
    /// The same drivers everywhere, so that a board of a month holds everybody on the board of its week. Their distances, by
    /// place from the top, are those of the first location. None of them is the player's friend.
    /// </summary>
    static readonly (string Name, int Score, Circle Circle, LastDrove Drove)[] Roster =
    [
        ("Ada", 1001, Circle.Compatriot, LastDrove.ThisWeek),
        ("Bruno", 902, Circle.World, LastDrove.ThisWeek),
        ("Cleo", 803, Circle.Compatriot, LastDrove.ThisMonth),
        ("Dario", 704, Circle.World, LastDrove.ThisWeek),
        ("Elin", 605, Circle.Compatriot, LastDrove.ThisWeek),
        ("Femi", 506, Circle.World, LastDrove.ThisWeek),
        ("Greta", 407, Circle.Compatriot, LastDrove.ThisMonth),
        ("Hugo", 308, Circle.World, LastDrove.LongAgo),
        ("Ines", 209, Circle.Compatriot, LastDrove.ThisWeek),
        ("Jonas", 99, Circle.Compatriot, LastDrove.ThisWeek),
        ("Keiko", 91, Circle.World, LastDrove.ThisMonth),
        ("Luca", 82, Circle.World, LastDrove.LongAgo),
        ("Mira", 73, Circle.Compatriot, LastDrove.ThisWeek),
        ("Nils", 64, Circle.World, LastDrove.ThisWeek),
        ("Olga", 55, Circle.Compatriot, LastDrove.ThisMonth),
        ("Pablo", 46, Circle.Compatriot, LastDrove.ThisWeek),
        ("Rosa", 37, Circle.World, LastDrove.LongAgo),
        ("Sami", 28, Circle.Compatriot, LastDrove.ThisWeek),
        ("Uma", 19, Circle.World, LastDrove.ThisWeek),
        ("Vito", 10, Circle.Compatriot, LastDrove.LongAgo),
        ("Zoe", 1, Circle.World, LastDrove.ThisMonth),
    ];

    /// <summary>
    /// The player's friends drive too, every week, so that the board of friends holds exactly the friends of the friends list
    /// in every period. Each place has its own distances for them, in the order of the locations, below every place's best.
    /// </summary>
    static readonly (FriendData Friend, Circle Circle, int[] Meters)[] DrivingFriends =
    [
        (SampleFriends[0], Circle.Friend | Circle.Compatriot, [747, 388, 1290, 151]),
        (SampleFriends[1], Circle.Friend, [433, 968, 212, 1530]),
    ];

    /// <summary>Who is on which boards, in the order of the entries of every location: the roster, then the friends.</summary>
    static readonly (Circle Circle, LastDrove Drove)[] Boards =
    [
        .. Roster.Select(player => (player.Circle, player.Drove)),
        .. DrivingFriends.Select(friend => (friend.Circle, LastDrove.ThisWeek)),
    ];

    /// <summary>
    /// Each location has its own order of the drivers and its own reach, so that no two boards of places look alike: the
    /// driver at position p of the roster stands at place (p × stride + shift) mod the roster's length, and every distance
    /// is stretched by the factor. Strides are prime to the roster's length, so every place is taken once.
    /// </summary>
    static readonly (int Stride, int Shift, float Reach)[] LocationForms = [(1, 0, 1), (2, 3, 1.24f), (4, 8, 1.47f), (5, 13, 1.71f)];

    /// <summary>One board of every driver for each location, built once: answers hand out these entries themselves.</summary>
    readonly ScoreData[][] testScores = [.. LocationForms.Select(BoardAt)];

    static ScoreData[] BoardAt((int Stride, int Shift, float Reach) form, int location)
    {
        ScoreData[] board =
        [
            .. Roster.Select((player, position) =>
            {
                int place = (position * form.Stride + form.Shift) % Roster.Length;
                long score = (long)MathF.Round(Roster[place].Score * form.Reach);
                return new ScoreData(
                    $"TEST-{Math.Min(position + 1, LastSampleNumber):D3}", player.Name, "PT", score, 0, LoginType.Guest, "");
            }),
            .. DrivingFriends.Select(driver => new ScoreData(
                driver.Friend.Id, driver.Friend.Name, "PT", driver.Meters[location], 0, driver.Friend.Type, driver.Friend.LoginTypeId)),
        ];
        foreach (var (place, entry) in board.OrderByDescending(entry => entry.Score).Index())
            entry.SetRank(place + 1);
        return board;
    }

    /// <summary>Always a new list, since the client empties the lists that it is given.</summary>
    List<ScoreData> SampleScores(bool showFriends, ScoreType period, string country, string leaderboard)
    {
        ScoreData[] board = testScores[LocationOf(leaderboard)];
        Circle circle = showFriends ? Circle.Friend : InOwnCountry(country) ? Circle.Compatriot : Circle.World;
        LastDrove since = period switch { ScoreType.Weekly => LastDrove.ThisWeek, ScoreType.Monthly => LastDrove.ThisMonth, _ => LastDrove.LongAgo };
        return [.. Boards.Index().Where(p => p.Item.Circle.HasFlag(circle) && p.Item.Drove <= since).Select(p => board[p.Index])];
    }

    static bool InOwnCountry(string country) =>
        !string.IsNullOrEmpty(country) && country != HttpKvSocialApiImplementation.ALL_COUNTRIES;

    /// <summary>A board that the game does not know answers as the first location's.</summary>
    static int LocationOf(string leaderboard)
    {
        int index = VantorKvSocialApiData.Instance.Exists() ? VantorKvSocialApiData.Instance.leaderboardIds.IndexOf(leaderboard) : -1;
        return index >= 0 && index < LocationForms.Length ? index : 0;
    }

    static RetrievedData SampleData(string userId) =>
        new(userId, [new("games_won", 1, true), new("nickname", "Roadie", true), new("coins", 100, true)]);

    static ReceivedNotification GiftFromFriend(string messageId) =>
        new(messageId, SampleFriends[1].Id, SampleFriends[1].Name, 123456789, "fuel", "");

    static ReceivedNotification GiftFromStranger(string messageId) => new(messageId, "97BA-B10-D12-6AEF62", "Yara", 45556789, "fuel", "");
}
