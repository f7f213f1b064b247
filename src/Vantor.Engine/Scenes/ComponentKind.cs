using System.Reflection;

namespace Vantor.Engine;

/// <summary>The engine's callbacks, named as the methods are. Those that the loop keeps a list for come first.</summary>
enum Callback
{
    PhysicsStep, Update, LateUpdate, ApplicationPause, ApplicationFocus, ApplicationQuit, SceneLoaded,
    Wake, Enable, Start, Disable, Destroy,
    CollisionEnter, CollisionStay, CollisionExit, TriggerEnter, TriggerStay, TriggerExit,
}

/// <summary>What the engine learns once about a type of component.</summary>
sealed class ComponentKind
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<Type, ComponentKind> ByType = [];
    static readonly List<ComponentKind> Known = [];

    readonly int overridden;

    ComponentKind(Type type, int id)
    {
        (Type, Id) = (type, id);
        for (Type level = type; level != typeof(Component); level = level.BaseType!)
            Methods.AddRange(level.GetMethods(Declared));

        foreach (MethodInfo method in Methods)
        {
            if (method.IsVirtual && method.GetBaseDefinition().DeclaringType == typeof(Component)
                && Enum.TryParse(method.Name, out Callback callback))
                overridden |= 1 << (int)callback;
        }
    }

    public static IReadOnlyList<ComponentKind> All => Known;

    public Type Type { get; }

    public int Id { get; }

    /// <summary>The methods that the type adds to <see cref="Component"/>, those of the most derived class first.</summary>
    public List<MethodInfo> Methods { get; } = [];

    /// <summary>The components of exactly this type on live objects.</summary>
    public List<Component> Live { get; } = [];

    public static ComponentKind Of(Type type)
    {
        lock (ByType)
        {
            if (!ByType.TryGetValue(type, out ComponentKind? kind))
                Known.Add(ByType[type] = kind = new(type, Known.Count));
            return kind;
        }
    }

    public bool Overrides(Callback callback) => (overridden & 1 << (int)callback) != 0;
}
