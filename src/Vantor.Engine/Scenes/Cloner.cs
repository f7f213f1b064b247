/*
 * Copies a tree of scene objects in two passes. CopyTree first builds the objects with blank
 * components and notes in a table which copy belongs to which original. CopyFields then fills the
 * components, so that a reference to any part of the tree finds its twin, even one that comes
 * later in the hierarchy. What is copied for a type, and how, is settled once in a Plan that
 * threads share, while the tables belong to one cloner at a time.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Vantor.Engine;

/// <summary>Copies a tree of objects. References into the original are pointed at the copy; those out of it are kept.</summary>
sealed class Cloner
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, Plan> Plans = [];

    // Flyers and effects are cloned in play, so the tables of one copy are kept for the next rather than grown afresh.
    [ThreadStatic]
    static Cloner? spare;

    /// <summary>
    /// Keys are compared by reference, so two equal but separate data objects stay separate in the
    /// copy.
    /// </summary>
    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    readonly List<(Component Original, Component Copy)> components = [];

    enum Manner { Share, Component, Array, List, Map, Struct, Data }

    public static SceneObject Copy(SceneObject original)
    {
        // A copy made while this one runs, as by a constructor, takes tables of its own.
        Cloner cloner = spare ?? new Cloner();
        spare = null;
        try
        {
            SceneObject copy = cloner.CopyTree(original);
            // This must wait until the whole tree is built: a field whose target had no twin yet
            // would go on pointing into the original.
            foreach ((Component from, Component to) in cloner.components)
                cloner.CopyFields(from, to);
            return copy;
        }
        finally
        {
            // Cleared even after a failure, so that the spare neither keeps scene objects alive
            // nor hands an earlier copy's twins to the next one.
            cloner.copies.Clear();
            cloner.components.Clear();
            spare = cloner;
        }
    }

    /// <summary>The fields of a component that scenes set.</summary>
    public static IReadOnlyList<FieldInfo> SceneFieldsOf(Type type) => PlanFor(type).Fields;

    static Plan PlanFor(Type type) => Plans.GetOrAdd(type, static type =>
    {
        Manner manner = MannerOf(type);
        // A struct is copied whole as a box before its plan is used, so its plan needs only the
        // fields that are not plain.
        IEnumerable<FieldInfo> fields = manner switch
        {
            Manner.Component => FieldsOf(type).Where(IsSetByScenes),
            Manner.Data => FieldsOf(type),
            Manner.Struct => FieldsOf(type).Where(field => !IsPlainValue(field.FieldType)),
            _ => [],
        };
        return new(type, manner, [.. fields.Where(field => !IsExcluded(field))]);
    });

    /// <summary>
    /// Judged by the value's own type. Whatever gets Share, such as a text or a class without
    /// SceneData, is handed over as it is.
    /// </summary>
    static Manner MannerOf(Type type) => type switch
    {
        _ when type.IsSubclassOf(typeof(Component)) => Manner.Component,
        { IsArray: true } => Manner.Array,
        { IsValueType: true } => IsPlainValue(type) ? Manner.Share : Manner.Struct,
        { IsGenericType: true } when type.GetGenericTypeDefinition() == typeof(List<>) => Manner.List,
        { IsGenericType: true } when type.GetGenericTypeDefinition() == typeof(Dictionary<,>) => Manner.Map,
        _ => type.IsDefined(typeof(SceneDataAttribute), inherit: true) ? Manner.Data : Manner.Share,
    };

    /// <summary>
    /// A struct is plain if its fields are, all the way down: one of three floats is, one that
    /// holds a list is not.
    /// </summary>
    static bool IsPlainValue(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type.IsValueType && FieldsOf(type).All(field => IsPlainValue(field.FieldType));

    /// <summary>
    /// Private fields of a base class are not reported for a derived type, so each level is asked
    /// for its own, up to but not including object.
    /// </summary>
    static IEnumerable<FieldInfo> FieldsOf(Type type) => type.BaseType is null ? [] : type.GetFields(Declared).Concat(FieldsOf(type.BaseType));

    /// <summary>
    /// The compiler names the field behind an automatic property after it in angle brackets, so the
    /// name between them leads back to the property, and to its attributes.
    /// </summary>
    static PropertyInfo? PropertyBackedBy(FieldInfo field) =>
        field.Name.StartsWith('<') ? field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], Declared) : null;

    /// <summary>
    /// WakeOrder has a public setter, so its field is copied. IsRunning can be set only privately
    /// and hasWoken is a private field without Cloned, so a clone starts with both false and goes
    /// through its own life.
    /// </summary>
    static bool IsSetByScenes(FieldInfo field) =>
        field.IsPublic || field.IsDefined(typeof(ClonedAttribute)) || PropertyBackedBy(field) is { } property
        && (property.SetMethod is { IsPublic: true } || property.GetMethod is { IsPublic: true } && field.FieldType.IsDefined(typeof(SceneDataAttribute)));

    static bool IsExcluded(FieldInfo field) =>
        field.IsDefined(typeof(NotClonedAttribute)) || PropertyBackedBy(field)?.IsDefined(typeof(NotClonedAttribute)) == true;

    SceneObject CopyTree(SceneObject original)
    {
        SceneObject copy = new SceneObject(original.Name) { Tag = original.Tag, Layer = original.Layer }.At(original.Transform.LocalPosition);
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        copy.SetActive(original.ActiveSelf);
        copies[original] = copy;
        // A field may hold the transform rather than the object, so both need an entry.
        copies[original.Transform] = copy.Transform;

        IReadOnlyList<Component> originals = original.Components;
        for (int i = 0; i < originals.Count; i++)
        {
            Component component = originals[i];
            Component twin = copy.Add(Blank(component.GetType()));
            copies[component] = twin;
            components.Add((component, twin));
        }

        // The child already has its local pose, and keepWorldPose is false so that this pose is
        // kept under the new parent.
        foreach (SceneObject child in original.Children)
            CopyTree(child).Transform.SetParent(copy.Transform, keepWorldPose: false);
        return copy;
    }

    /// <summary>
    /// The constructor may be private, but a component type without a parameterless one makes this
    /// throw.
    /// </summary>
    static Component Blank(Type type) => (Component)Activator.CreateInstance(type, nonPublic: true)!;

    /// <summary>
    /// Plain fields go through compiled code and the rest through reflection. The target is
    /// returned because for a struct it is the box that now holds the result.
    /// </summary>
    object CopyFields(object from, object to)
    {
        Plan plan = PlanFor(from.GetType());
        plan.CopyPlainValues(from, to);
        foreach (FieldInfo field in plan.Remapped)
            field.SetValue(to, CopyValue(field.GetValue(from)));
        return to;
    }

    object? CopyValue(object? value)
    {
        if (value is null)
            return null;
        // Looked up before anything else, so that shared references and cycles among data objects
        // end at the same copy. Arrays, lists and maps are not entered in the table: two fields
        // that share one list get a list each.
        if (copies.TryGetValue(value, out object? known))
            return known;

        // A component that reaches this point is outside the tree and is kept as it is. A struct
        // is filled in a fresh box, which leaves the original alone, and a data object is entered
        // in the table before its fields are copied, so that it can refer back to itself.
        Type type = value.GetType();
        return PlanFor(type).Manner switch
        {
            Manner.Array => CopyArray((Array)value),
            Manner.List => CopyList((IList)value),
            Manner.Map => CopyMap((IDictionary)value),
            Manner.Struct => CopyFields(value, RuntimeHelpers.GetObjectValue(value)!),
            Manner.Data => CopyFields(value, copies[value] = BlankData(type)),
            _ => value,
        };
    }

    /// <summary>
    /// Without a parameterless constructor the object starts zeroed and no initializer runs, so a
    /// field marked NotCloned stays at its default.
    /// </summary>
    static object BlankData(Type type) =>
        type.GetConstructor(Declared, Type.EmptyTypes)?.Invoke(null) ?? RuntimeHelpers.GetUninitializedObject(type);

    Array CopyArray(Array original)
    {
        // The shallow clone is all that plain elements need. An array of more than one dimension
        // also stops here and shares its elements with the original.
        var copy = (Array)original.Clone();
        if (original.Rank == 1 && PlanFor(original.GetType()).CopiesElements)
        {
            for (int i = 0; i < copy.Length; i++)
                copy.SetValue(CopyValue(original.GetValue(i)), i);
        }

        return copy;
    }

    IList CopyList(IList original)
    {
        var copy = (IList)Activator.CreateInstance(original.GetType())!;
        foreach (object? item in original)
            copy.Add(CopyValue(item));
        return copy;
    }

    IDictionary CopyMap(IDictionary original)
    {
        var copy = (IDictionary)Activator.CreateInstance(original.GetType())!;
        // Keys are copied as well, so a map keyed by objects of the tree is keyed by their twins.
        foreach (DictionaryEntry entry in original)
            copy.Add(CopyValue(entry.Key)!, CopyValue(entry.Value));
        return copy;
    }

    /// <summary>How a type is copied, worked out once.</summary>
    sealed class Plan(Type type, Manner manner, FieldInfo[] fields)
    {
        /// <summary>
        /// Compiled at the first copy that needs it, as many plans are made only to learn a type's
        /// manner.
        /// </summary>
        Action<object, object>? copyPlainValues;

        public Manner Manner => manner;

        public FieldInfo[] Fields => fields;

        /// <summary>The fields whose values may point into the original, or hold data of its own.</summary>
        public FieldInfo[] Remapped { get; } = [.. fields.Where(field => !IsPlainValue(field.FieldType))];

        public bool CopiesElements { get; } = type.IsArray && !IsPlainValue(type.GetElementType()!);

        /// <summary>Copies the numbers, flags and texts in one go, without boxing each. A struct's plan holds none of them.</summary>
        public void CopyPlainValues(object from, object to)
        {
            // Fewer remapped fields than fields means that some are plain. For a struct the two
            // counts are equal, so the class casts in the compiled code never meet one.
            if (Remapped.Length < fields.Length)
                (copyPlainValues ??= CompileCopy(type, [.. fields.Where(field => IsPlainValue(field.FieldType))]))(from, to);
        }

        static Action<object, object> CompileCopy(Type type, FieldInfo[] plainFields)
        {
            // Skipping visibility lets the method reach private fields. Argument 0 is the original
            // and argument 1 the copy.
            var method = new DynamicMethod($"Copy{type.Name}", null, [typeof(object), typeof(object)], typeof(Cloner).Module, skipVisibility: true);
            ILGenerator il = method.GetILGenerator();
            foreach (FieldInfo field in plainFields)
            {
                // The copy is pushed first because Stfld expects the object beneath the value that
                // Ldfld leaves on the stack.
                il.Emit(OpCodes.Ldarg_1);
                il.Emit(OpCodes.Castclass, type);
                il.Emit(OpCodes.Ldarg_0);
                il.Emit(OpCodes.Castclass, type);
                il.Emit(OpCodes.Ldfld, field);
                il.Emit(OpCodes.Stfld, field);
            }

            il.Emit(OpCodes.Ret);
            return method.CreateDelegate<Action<object, object>>();
        }
    }
}
