using System.Runtime.InteropServices;

namespace Vantor.Engine;

/// <summary>The solid touches or the trigger overlaps, followed from step to step so as to tell of each one's enter, stay and exit.</summary>
sealed class Pairs(bool areTriggers)
{
    readonly List<Pair> pairs = [];
    readonly Dictionary<(int, int), int> places = [];
    readonly Callback enter = areTriggers ? Callback.TriggerEnter : Callback.CollisionEnter;
    readonly Callback stay = areTriggers ? Callback.TriggerStay : Callback.CollisionStay;
    readonly Callback exit = areTriggers ? Callback.TriggerExit : Callback.CollisionExit;

    /// <summary>Notes that two colliders meet in this step; <paramref name="contact"/> is how the first sees it.</summary>
    public void See(Collider first, Collision contact)
    {
        (int, int) key = KeyOf(first, contact.Collider);
        if (places.TryGetValue(key, out int place))
        {
            if (pairs[place].Next == exit)
                pairs[place] = new(key, first, contact, stay);
            return;
        }

        places[key] = pairs.Count;
        pairs.Add(new(key, first, contact, enter));
    }

    /// <summary>Forgets, without an exit, the pairs that ended because a collider was disabled or changed its kind.</summary>
    public void ForgetBroken()
    {
        foreach (ref Pair pair in CollectionsMarshal.AsSpan(pairs))
        {
            bool isTriggerPair = pair.First.IsTrigger || pair.Contact.Collider.IsTrigger;
            if (pair.Next == exit && (pair.Key != KeyOf(pair.First, pair.Contact.Collider) || isTriggerPair != areTriggers))
                pair.Next = null;
        }
    }

    public void Tell()
    {
        int kept = 0;
        places.Clear();
        for (int i = 0; i < pairs.Count; i++)
        {
            Pair pair = pairs[i];
            if (pair.Next is not { } callback)
                continue;

            TellBoth(callback, pair.First, pair.Contact);
            if (callback == exit)
                continue;

            // It will exit, unless the next step sees it again.
            places[pair.Key] = kept;
            pairs[kept++] = pair with { Next = exit };
        }

        pairs.RemoveRange(kept, pairs.Count - kept);
    }

    public void Clear()
    {
        pairs.Clear();
        places.Clear();
    }

    static (int, int) KeyOf(Collider a, Collider b) => (Math.Min(a.Id, b.Id), Math.Max(a.Id, b.Id));

    void TellBoth(Callback callback, Collider first, Collision contact)
    {
        Collider second = contact.Collider;
        if (!first.Owner.IsActive || !second.Owner.IsActive)
            return;

        (areTriggers ? first.Owner : first.Carrier).Tell(callback, contact);
        if (second.Owner.IsActive && first.Exists())
            (areTriggers ? second.Owner : second.Carrier).Tell(callback, new(first, contact.Point, -contact.Normal, -contact.RelativeVelocity));
    }

    record struct Pair((int, int) Key, Collider First, Collision Contact, Callback? Next);
}
