using System.Runtime.InteropServices;

namespace Vantor.Engine;

/// <summary>Hides the beat of physics steps against frames: what a step moved is shown part of the way from where it was.</summary>
/// <remarks>The shown poses stand from the late updates to the end of the frame; at all other times transforms hold the true ones.</remarks>
static class Interpolation
{
    /// <summary>Nothing drives this far in one step, so a longer move is a placement.</summary>
    const float LongestMove = 6;

    static readonly List<Entry> Entries = [];
    static bool isShowing;

    public static void BeginStep()
    {
        foreach (Entry entry in Entries)
            entry.Transform.InterpolationPlace = 0;
        Entries.Clear();
    }

    /// <summary>The transform was activated or given a new parent, so where it was before means nothing.</summary>
    public static void MarkPlaced(Transform transform)
    {
        if (transform.InterpolationPlace == 0 && (!Time.IsInStep || transform.Owner.IsTemplate))
            return;

        ref Entry entry = ref EntryOf(transform);
        entry.IsPlaced = true;
    }

    public static void NoteWrite(Transform transform, Vector3 position, Quaternion rotation)
    {
        if (Time.IsInStep)
        {
            if (!transform.Owner.IsTemplate)
                EntryOf(transform);
        }
        else if (transform.InterpolationPlace != 0)
        {
            CarryAlong(ref EntryOf(transform), position, rotation);
        }
    }

    /// <summary>Shows everything a fraction of the way through the last step.</summary>
    public static void Show(float fraction)
    {
        isShowing = true;
        foreach (ref Entry entry in CollectionsMarshal.AsSpan(Entries))
        {
            Transform transform = entry.Transform;
            (entry.Position, entry.Rotation) = (transform.LocalPosition, transform.LocalRotation);
            entry.IsShown = !entry.IsPlaced && transform.Owner.IsActive
                && Vector3.DistanceSquared(entry.FromPosition, entry.Position) < LongestMove * LongestMove;
            if (entry.IsShown)
                transform.Show(Vector3.Lerp(entry.FromPosition, entry.Position, fraction), Between(entry.FromRotation, entry.Rotation, fraction));
        }
    }

    public static void Restore()
    {
        isShowing = false;
        foreach (Entry entry in Entries)
        {
            if (entry.IsShown && !entry.IsPlaced && entry.Transform.Exists())
                entry.Transform.Show(entry.Position, entry.Rotation);
        }
    }

    static Quaternion Between(Quaternion from, Quaternion to, float fraction) => from == to ? to : Quaternion.Lerp(from, to, fraction);

    // A write between steps moves both ends of the way, so that it shows at once and the step's motion still glides.
    static void CarryAlong(ref Entry entry, Vector3 position, Quaternion rotation)
    {
        Transform transform = entry.Transform;
        if (isShowing && transform.Owner.Get<Body>() is null)
        {
            // Posed in a late update, as a camera is: that pose is the true one.
            entry.IsPlaced = true;
            return;
        }

        Vector3 shift = position - transform.LocalPosition;
        entry.FromPosition += shift;
        entry.Position += shift;
        if (rotation == transform.LocalRotation)
            return;

        Quaternion turn = rotation * Quaternion.Conjugate(transform.LocalRotation);
        entry.FromRotation = Quaternion.Normalize(turn * entry.FromRotation);
        entry.Rotation = Quaternion.Normalize(turn * entry.Rotation);
    }

    static ref Entry EntryOf(Transform transform)
    {
        if (transform.InterpolationPlace == 0)
        {
            Entries.Add(new(transform));
            transform.InterpolationPlace = Entries.Count;
        }

        return ref CollectionsMarshal.AsSpan(Entries)[transform.InterpolationPlace - 1];
    }

    struct Entry(Transform transform)
    {
        public readonly Transform Transform = transform;
        public Vector3 FromPosition = transform.LocalPosition;
        public Quaternion FromRotation = transform.LocalRotation;
        public Vector3 Position;
        public Quaternion Rotation = Quaternion.Identity;
        public bool IsPlaced;
        public bool IsShown;
    }
}
