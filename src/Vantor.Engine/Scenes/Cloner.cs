using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vantor.Engine;

/// <summary>Copies a tree of objects. References into the original are pointed at the copy; those out of it are kept.</summary>
sealed class Cloner
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, Plan> Plans = [];

    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    readonly List<(Component Original, Component Copy)> components = [];

    enum Manner { Share, Component, Array, List, Map, Struct, Data }

    public static SceneObject Copy(SceneObject original)
    {
        var cloner = new Cloner();
        SceneObject copy = cloner.CopyTree(original);
        foreach ((Component from, Component to) in cloner.components)
            cloner.CopyFields(from, to);
        return copy;
    }

    /// <summary>The fields of a component that scenes set.</summary>
    public static IReadOnlyList<FieldInfo> SceneFieldsOf(Type type) => PlanFor(type).Fields;

    static Plan PlanFor(Type type) => Plans.GetOrAdd(type, static type =>
    {
        Manner manner = MannerOf(type);
        IEnumerable<FieldInfo> fields = manner switch
        {
            Manner.Component => FieldsOf(type).Where(IsSetByScenes),
            Manner.Data => FieldsOf(type),
            Manner.Struct => FieldsOf(type).Where(field => !IsPlainValue(field.FieldType)),
            _ => [],
        };
        return new(manner, [.. fields.Where(field => !IsExcluded(field))]);
    });

    static Manner MannerOf(Type type) => type switch
    {
        _ when type.IsSubclassOf(typeof(Component)) => Manner.Component,
        { IsArray: true } => Manner.Array,
        { IsValueType: true } => IsPlainValue(type) ? Manner.Share : Manner.Struct,
        { IsGenericType: true } when type.GetGenericTypeDefinition() == typeof(List<>) => Manner.List,
        { IsGenericType: true } when type.GetGenericTypeDefinition() == typeof(Dictionary<,>) => Manner.Map,
        _ => type.IsDefined(typeof(SceneDataAttribute), inherit: true) ? Manner.Data : Manner.Share,
    };

    static bool IsPlainValue(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type.IsValueType && FieldsOf(type).All(field => IsPlainValue(field.FieldType));

    static IEnumerable<FieldInfo> FieldsOf(Type type) => type.BaseType is null ? [] : type.GetFields(Declared).Concat(FieldsOf(type.BaseType));

    static PropertyInfo? PropertyBackedBy(FieldInfo field) =>
        field.Name.StartsWith('<') ? field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], Declared) : null;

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
        copies[original.Transform] = copy.Transform;

        foreach (Component component in original.Components)
        {
            Component twin = copy.Add(Blank(component.GetType()));
            copies[component] = twin;
            components.Add((component, twin));
        }

        foreach (SceneObject child in original.Children)
            CopyTree(child).Transform.SetParent(copy.Transform, keepWorldPose: false);
        return copy;
    }

    static Component Blank(Type type) => (Component)Activator.CreateInstance(type, nonPublic: true)!;

    object CopyFields(object from, object to)
    {
        foreach (FieldInfo field in PlanFor(from.GetType()).Fields)
            field.SetValue(to, CopyValue(field.GetValue(from)));
        return to;
    }

    object? CopyValue(object? value)
    {
        if (value is null)
            return null;
        if (copies.TryGetValue(value, out object? known))
            return known;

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

    static object BlankData(Type type) =>
        type.GetConstructor(Declared, Type.EmptyTypes)?.Invoke(null) ?? RuntimeHelpers.GetUninitializedObject(type);

    Array CopyArray(Array original)
    {
        var copy = (Array)original.Clone();
        if (original.Rank == 1 && !IsPlainValue(original.GetType().GetElementType()!))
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
        foreach (DictionaryEntry entry in original)
            copy.Add(CopyValue(entry.Key)!, CopyValue(entry.Value));
        return copy;
    }

    sealed record Plan(Manner Manner, FieldInfo[] Fields);
}
