namespace Vantor.Game;

public sealed partial class UIExpAnimation
{
    /// <summary>The icons of one kind of reward, and how much of it has arrived. An icon is in flight while it is shown.</summary>
    sealed class Flock
    {
        const int POOL_SIZE = 10;
        const float LandingDistance = 0.15f;

        static readonly Vector3 BirthScale = new(0.01f, 0.01f, 1);
        static readonly Vector3[] Scatter = [Vector3.UnitY, -Vector3.UnitY, Vector3.UnitX, -Vector3.UnitX];

        readonly UIExpAnimation tuning;
        readonly Action landed;
        readonly SpriteRenderer[] icons = new SpriteRenderer[POOL_SIZE];
        readonly bool[] concealed = new bool[POOL_SIZE];
        SceneObject? source;
        bool covered;

        public Flock(UIExpAnimation tuning, SceneObject counter, Action landed)
        {
            (this.tuning, Counter, this.landed) = (tuning, counter, landed);
            var original = counter.Require<SpriteRenderer>();
            for (int i = 0; i < icons.Length; i++)
            {
                icons[i] = new() { Sprite = original.Sprite, SortingLayer = tuning.sortingLayer };
                tuning.Owner.Holding(new SceneObject("flying_" + counter.Name, icons[i]).OnLayer(counter.Layer).Inactive());
            }
        }

        public SceneObject Counter { get; }
        public int ToCollect { get; private set; }
        public int Collected { get; set; }
        public bool HasMore => Collected < ToCollect;

        /// <summary>Whether a popup stands in front of what sent these icons, which then fly on unseen behind it.</summary>
        public bool IsCovered => covered;

        /// <summary>
        /// The icons are drawn over every popup, so that a popup's own reward flies out of it. Those that a page sent stay behind
        /// any popup that opens over that page.
        /// </summary>
        public void Cover(UIPopup? front)
        {
            bool now = front.Exists() && !(source.Exists() && source.IsBelow(front.Owner));
            if (now == covered)
                return;
            covered = now;
            foreach (var icon in icons)
                icon.Enabled = !covered;
        }

        public void Begin(int amount, SceneObject from) => (ToCollect, Collected, source) = (amount, 0, from);

        /// <summary>Takes the icons in flight off the screen, to come back where they were with <see cref="Reveal"/>.</summary>
        public void Conceal()
        {
            foreach (var (i, icon) in icons.Index())
            {
                concealed[i] |= icon.Owner.ActiveSelf;
                icon.Owner.SetActive(false);
            }
        }

        public void Reveal()
        {
            foreach (var (i, icon) in icons.Index())
                icon.Owner.SetActive(icon.Owner.ActiveSelf || concealed[i]);
            Array.Clear(concealed);
        }

        public void Cancel()
        {
            Array.Clear(concealed);
            ToCollect = Collected = 0;
            foreach (var icon in icons)
                icon.Owner.SetActive(false);
        }

        public void Spawn(float alpha)
        {
            if (Array.Find(icons, static icon => !icon.Owner.ActiveSelf) is not { } icon)
                return;
            var position = source.Exists() ? source.Transform.Position.WithZ(0) : Vector3.Zero;
            foreach (var direction in Scatter)
                position += Chance.Range(0, 2) * tuning.SPAWN_OFFSET * direction;

            icon.Owner.SetActive(true);
            icon.Transform.Position = position;
            icon.Transform.LocalScale = BirthScale;
            icon.Color = Color.White.WithAlpha(alpha);
        }

        /// <summary>Moves every icon on; each that lands brings the given share of the whole amount.</summary>
        public void Fly(float speed, float share)
        {
            float step = Clock.DeltaTime * speed;
            foreach (var icon in icons)
            {
                if (!icon.Owner.ActiveSelf)
                    continue;
                var (at, goal) = (icon.Transform, Counter.Transform);
                if (Vector3.Distance(at.Position, goal.Position) < LandingDistance)
                {
                    Land(icon, share);
                    continue;
                }
                at.Position = Approach(at.Position, goal.Position, step);
                at.LocalScale = Approach(at.LocalScale, goal.LocalScale, step);
            }
        }

        void Land(SpriteRenderer icon, float share)
        {
            icon.Owner.SetActive(false);
            Collected = Math.Min(Collected + Math.Max((int)(ToCollect * share), 1), ToCollect);
            var pulse = Counter.Require<ClipPlayer>();
            pulse.Rewind();
            pulse.Play();
            landed();
        }

        Vector3 Approach(Vector3 from, Vector3 to, float step) => tuning.FloatingObjectsUpdateType switch
        {
            FloatingObjectsUpdateTypes.SLERP => Swing(from, to, Maths.Clamp01(step)),
            FloatingObjectsUpdateTypes.MOVE_TOWARDS => Vectors.MoveTowards(from, to, step),
            _ => Vectors.Lerp(from, to, step),
        };

        /// <summary>Turns about the origin while the length changes evenly.</summary>
        static Vector3 Swing(Vector3 from, Vector3 to, float t)
        {
            if (from == Vector3.Zero || to == Vector3.Zero)
                return Vectors.Lerp(from, to, t);
            var turn = Rotations.Slerp(Quaternion.Identity, Rotations.FromTo(from, to), t);
            return turn.Rotate(from.Normalized()) * Maths.Lerp(from.Length(), to.Length(), t);
        }
    }
}
