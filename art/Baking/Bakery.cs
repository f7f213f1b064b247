/*
 * Compares a fingerprint of each asset's sources with the one recorded in baked.json, and makes
 * only what differs or is missing. Jobs lists what should exist; Bake deletes files that the
 * ledger names but no job makes any more, runs the due jobs in parallel, and records the
 * fingerprints of those that succeeded. A job carries a function rather than bytes, so an asset
 * that is up to date is listed but not made. The old ledger has to be read before the new one is
 * written, as it alone tells which files were baked earlier.
 */
using System.Collections.Concurrent;
using System.Text.Json;

namespace Vantor.Art;

/// <summary>Bakes every asset whose sources have changed since the last time, and removes those whose sources are gone.</summary>
sealed class Bakery(Sources sources, string assets)
{
    /// <summary>
    /// An SVG sprite 32 units wide becomes 64 pixels wide, since sprites show at half their size in
    /// pixels.
    /// </summary>
    const int SpriteScale = 2;

    readonly string ledgerPath = Path.Combine(assets, "baked.json");

    /// <summary>Returns false if anything failed; each failure is printed in the form that build tools pick up.</summary>
    public bool Bake()
    {
        TextureLibrary.Open(sources);
        var jobs = Jobs().ToList();
        // Two jobs for one file, such as a painted sprite and an SVG of the same name, are a
        // failure from the start. That also keeps the file out of the new ledger, where a repeated
        // key would throw.
        var failures = new ConcurrentDictionary<string, string>(
            jobs.CountBy(job => job.File).Where(count => count.Value > 1).ToDictionary(count => count.Key, _ => "has two sources."));

        var ledger = ReadLedger();
        // Only files named in the ledger are deleted, so a file that was put here by other means
        // stays. With no ledger, nothing is deleted.
        foreach (string gone in ledger.Keys.Except(jobs.Select(job => job.File)).Select(PathOf).Where(File.Exists))
            File.Delete(gone);

        // A file that the ledger lacks yields null, which equals no fingerprint, so new jobs and
        // those that failed last time are due.
        var due = jobs.Where(job => ledger.GetValueOrDefault(job.File) != job.Fingerprint || !File.Exists(PathOf(job.File)));
        // Without buffering, each worker takes one job at a time, so quick jobs do not wait in a
        // batch behind a slow one.
        Parallel.ForEach(Partitioner.Create(due, EnumerablePartitionerOptions.NoBuffering), job =>
        {
            try
            {
                Write(PathOf(job.File), job.Make());
            }
            catch (Exception error)
            {
                failures[job.File] = $"could not be baked: {error}";
            }
        });

        foreach (var (file, reason) in failures)
            Console.Error.WriteLine($"art : error ART1: {file} {reason}");
        WriteLedger(jobs.Where(job => !failures.ContainsKey(job.File)), isComplete: failures.IsEmpty);
        return failures.IsEmpty;
    }

    IEnumerable<Job> Jobs()
    {
        // Each fingerprint leaves out the folders that its kind of asset does not use: a change
        // under "photos" rebakes only the painted sprites, one under "sounds" only the sounds. If
        // code starts to use a folder named here, take that folder off the list, or its assets
        // will go stale.
        string bakingCode = sources.CodeWithout("sounds", "models", "textures", "photos", "Kit");
        string soundCode = sources.CodeWithout("models", "textures", "photos", "Kit");
        string textureCode = sources.CodeWithout("sounds", "models", "photos");
        string modelCode = sources.CodeWithout("sounds", "photos");
        string photoSources = sources.CodeWithout("sounds")
            + Sources.Fingerprint(sources.Files("textures", ".svg").Select(file => file.Path));
        return
        [
            .. Catalogues.Sounds.Select(sound => new Job($"sounds/{sound.Name}.wav", soundCode, () => WavWriter.Write(sound))),
            .. FontBaker.Faces.SelectMany(face => FontJobs(face, bakingCode)),
            .. Catalogues.Sprites.Select(sprite => new Job($"sprites/{sprite.Name}.png", photoSources, () => sprite.Paint().ToPng())),
            .. Catalogues.Textures.Select(texture => new Job($"textures/{texture.Name}.png", textureCode, () => texture.Paint().ToPng())),
            .. Catalogues.Tables.Select(table =>
                new Job($"tables/{table.Name}.json", textureCode, () => JsonSerializer.SerializeToUtf8Bytes(table.Make()))),
            .. Catalogues.Models.Select(model => new Job($"models/{model.Name}.glb", modelCode, () => GltfWriter.Write(model))),
            .. SvgJobs("sprites", SpriteScale, bakingCode),
            .. SvgJobs("textures", 1, bakingCode),
            .. sources.Files("licences", ".txt").Select(file =>
                new Job($"licences/{file.Name}.txt", Sources.Fingerprint(file.Path), () => File.ReadAllBytes(file.Path))),
        ];
    }

    /// <summary>
    /// Joining the code's fingerprint to that of the one file means that editing an SVG does not
    /// make its neighbours due.
    /// </summary>
    IEnumerable<Job> SvgJobs(string folder, int scale, string code) => sources.Files(folder, ".svg").Select(file =>
        new Job($"{folder}/{file.Name}.png", code + Sources.Fingerprint(file.Path), () => SvgPainter.Paint(file.Path, scale).ToPng()));

    static Job[] FontJobs(FontFace face, string code)
    {
        // Both files come from one bake, run by whichever job asks first while the other waits. If
        // it throws, the exception is kept and both jobs fail.
        var font = new Lazy<(byte[] Atlas, byte[] Metrics)>(() => FontBaker.Bake(face));
        return [new($"fonts/{face.Name}.png", code, () => font.Value.Atlas),
            new($"fonts/{face.Name}.json", code, () => font.Value.Metrics)];
    }

    Dictionary<string, string> ReadLedger()
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(ledgerPath)) ?? [];
        }
        catch (Exception error) when (error is IOException or JsonException)
        {
            // A missing or unreadable ledger counts as empty, which makes every job due.
            return [];
        }
    }

    /// <summary>The build takes the ledger's date as that of the last good bake, so an incomplete one is dated long ago.</summary>
    void WriteLedger(IEnumerable<Job> done, bool isComplete)
    {
        // This is written even when no job was due, so that the ledger's date moves on.
        File.WriteAllText(ledgerPath, JsonSerializer.Serialize(done.ToDictionary(job => job.File, job => job.Fingerprint)));
        if (!isComplete)
            File.SetLastWriteTimeUtc(ledgerPath, DateTime.UnixEpoch);
    }

    string PathOf(string file) => Path.Combine(assets, file);

    /// <summary>Leaves an unchanged file alone, and replaces rather than rewrites: the copies beside executables are hard links.</summary>
    static void Write(string path, byte[] contents)
    {
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(contents))
            return;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Delete(path);
        File.WriteAllBytes(path, contents);
    }

    /// <summary>
    /// File is relative to the assets folder and is also the ledger's key. Make runs on a worker
    /// thread, beside other jobs.
    /// </summary>
    sealed record Job(string File, string Fingerprint, Func<byte[]> Make);
}
