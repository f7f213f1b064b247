namespace VKR.Core;

/// <summary>A small state machine and its states.</summary>
public static class FSM
{
    /// <summary>A machine whose states are keyed by K. The owner T derives from it and is handed to every callback.</summary>
    public class Object<T, K> where T : Object<T, K> where K : notnull
    {
        readonly Dictionary<K, State<T, K>> states = [];
        State<T, K>? state;
        State<T, K>? prevState;

        public Object() : this(TimeManager.Instance.MasterSource)
        {
        }

        public Object(TimeSource timeSource) => TimeSource = timeSource;

        /// <summary>A state's callback; the time is that of the machine's clock.</summary>
        public delegate void Function(T owner, float time);

        public TimeSource TimeSource { get; set; }

        /// <summary>Setting the current key leaves and re-enters its state; an unknown key leaves the machine without one.</summary>
        public K State
        {
            get => KeyOf(state);
            set
            {
                prevState = state;
                state?.onExit((T)this, TimeSource.TotalTime);
                state = states.GetValueOrDefault(value);
                state?.onEnter((T)this, TimeSource.TotalTime);
            }
        }

        public K PrevState => KeyOf(prevState);

        public void AddState(K key, Function onEnter, Function onExec, Function onExit) =>
            states.Add(key, new State<T, K>(key, onEnter, onExec, onExit));

        public void Update() => state?.onExec((T)this, TimeSource.TotalTime);

        static K KeyOf(State<T, K>? known) =>
            known is null ? throw new InvalidOperationException("The machine has no such state.") : known.key;
    }

    /// <summary>A state's key and callbacks.</summary>
    public sealed record State<T, K>(K key, Object<T, K>.Function onEnter, Object<T, K>.Function onExec, Object<T, K>.Function onExit)
        where T : Object<T, K> where K : notnull;
}
