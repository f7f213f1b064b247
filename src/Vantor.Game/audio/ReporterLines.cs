namespace Vantor.Game;

/// <summary>Deals the lines of one part of the news report: the groups take turns, and none repeats a line until one runs out.</summary>
public sealed class ReporterLines(List<VantorSounds.ListWrapper> groups)
{
    List<Queue<SoundClip>> unused = [];
    int nextGroup;

    public SoundClip? Next()
    {
        if (groups.Count == 0)
            return null;
        if (unused.Count == 0 || unused[nextGroup].Count == 0)
            Refill();

        unused[nextGroup].TryDequeue(out var line);
        nextGroup = (nextGroup + 1) % groups.Count;
        return line;
    }

    void Refill()
    {
        unused = groups.ConvertAll(group =>
        {
            List<SoundClip> lines = [.. group.speechList];
            VantorUtils.Shuffle(lines);
            return new Queue<SoundClip>(lines);
        });
        nextGroup = 0;
    }
}
