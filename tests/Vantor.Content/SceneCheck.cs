/*
 * Walks the object graph from the scene roots by reflection and gathers one sentence per mistake,
 * such as an empty required field, a signal bound to a missing method or an animated path that
 * leads nowhere. Run makes a fresh checker, and Visit sends each value to the check for its kind,
 * calling itself again for what that value holds. The walk also fills an index of object names and
 * a set of component types. The paths that code looks up are judged against these two, so the walk
 * must finish first.
 */
using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Vantor.Content;

/// <summary>Finds the mistakes in a scene that would otherwise pass in silence. It follows references into templates too.</summary>
sealed partial class SceneCheck
{
    /// <summary>
    /// Compared by reference, so cycles such as component to owner and back end, while two equal
    /// but separate objects are both checked. A shared object is reported only under the first
    /// route that reaches it.
    /// </summary>
    readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
    readonly NullabilityInfoContext nullability = new();
    readonly List<string> problems = [];
    readonly Dictionary<string, List<SceneObject>> byName = [];
    readonly HashSet<string> placedTypes = [];

    public static List<string> Run(IEnumerable<SceneObject> roots) => Run(roots, [], new HashSet<string>());

    /// <summary>What is wrong in the scenes, and which of the paths that the code requires lead to no object in them.</summary>
    /// <param name="made">The names of objects that the code makes as it runs: a path is checked only up to the first of them.</param>
    public static List<string> Run(IEnumerable<SceneObject> roots, IEnumerable<LookUp> lookUps, IReadOnlySet<string> made)
    {
        var check = new SceneCheck();
        foreach (SceneObject root in roots)
            check.Visit(root, "");
        foreach (LookUp lookUp in lookUps.Where(check.MayRun))
        {
            // With "Popup" among the made names, "/Canvas/Popup/Title" is cut to "Canvas". A path
            // that starts with a made name leaves nothing and is not checked.
            string[] names = [.. lookUp.Path.TrimStart('/').Split('/').TakeWhile(name => !made.Contains(name))];
            if (names.Length > 0 && !check.Leads(names[0], string.Join('/', names[1..])))
                check.problems.Add($"{lookUp.Where} requires \"{lookUp.Path}\", which no scene has.");
        }

        return [.. check.problems.Distinct()];
    }

    /// <summary>The code may start from any object, so the path is matched wherever its first name stands.</summary>
    bool Leads(string first, string rest) =>
        byName.TryGetValue(first, out var starts) && starts.Any(start => start.Find(rest) is not null);

    /// <summary>False for the code of components that no scene holds, which never runs in the game.</summary>
    bool MayRun(LookUp lookUp)
    {
        // Names that resolve to no component type are dropped. If none is left, the look-up is
        // still checked; otherwise one placed component is enough.
        Type[] components = [.. lookUp.Types.Select(name => typeof(UIButton).Assembly.GetType($"{nameof(Vantor)}.{nameof(Game)}.{name}"))
            .OfType<Type>().Where(type => type.IsSubclassOf(typeof(Component)))];
        return components.Length == 0 || components.Any(type => placedTypes.Contains(type.FullName!));
    }

    /// <summary>
    /// Matches "save_me" and "playButton", but not "play", which has no second part, nor "Play".
    /// </summary>
    [GeneratedRegex("^[a-z][a-z0-9]*(_[A-Za-z0-9]+|[A-Z][a-z0-9]+)+$")]
    private static partial Regex RawKey { get; }

    void Visit(object? value, string where)
    {
        // Strings must stop here, or they would be walked as collections of characters. Value
        // types are boxed anew, so the set could not recognise them.
        if (value is null or string or ValueType || !seen.Add(value))
            return;

        switch (value)
        {
            case SceneObject { IsTemplate: true } sceneObject:
                Index(sceneObject);
                Visit(sceneObject.Components, where);
                Visit(sceneObject.Children.ToList(), where);
                break;
            // A reference to a template's component leads to its whole owner, so templates reached
            // only through fields are checked too.
            case Component component when component.Owner.IsTemplate:
                CheckComponent(component);
                Visit(component.Owner, where);
                break;
            case Signal signal:
                // A target without an object yields null, which is not true, so it is reported as
                // well.
                problems.AddRange(signal.Targets.Where(target => target.gameObject?.Answers(target.method) != true)
                    .Select(target => $"{where} is bound to \"{target.method}\", which \"{target.gameObject}\" does not have."));
                break;
            case IEnumerable items:
                foreach (object? item in items)
                    Visit(item, where);
                break;
            case not null when value.GetType().IsDefined(typeof(SceneDataAttribute)):
                CheckFields(value, where);
                break;
        }
    }

    void Index(SceneObject sceneObject)
    {
        if (!byName.TryGetValue(sceneObject.Name, out var named))
            byName[sceneObject.Name] = named = [];
        named.Add(sceneObject);
    }

    void CheckComponent(Component component)
    {
        // Base types count as placed, so look-ups written in a base class are checked when only a
        // subclass is in a scene.
        for (Type? type = component.GetType(); type is not null; type = type.BaseType)
            placedTypes.Add(type.FullName!);
        CheckFields(component, component.ToString());
        if (component is UITextField field && RawKey.IsMatch(field.text))
            problems.Add($"{field} shows the raw key \"{field.text}\".");
        if (component is not ClipPlayer player)
            return;

        foreach (Clip clip in player.States.Select(state => state.Clip))
        {
            problems.AddRange(clip.Paths.Where(path => player.Owner.Find(path) is null).Select(path => $"{player} moves \"{path}\", which is missing."));
            problems.AddRange(clip.EventNames.Where(name => !player.Owner.Answers(name)).Select(name => $"{player} sends \"{name}\" to nobody."));
        }
    }

    void CheckFields(object holder, string where)
    {
        foreach (FieldInfo field in holder.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            object? value = field.GetValue(holder);
            // Only fields declared non-nullable count; an empty string is not null and passes.
            if (value is null && nullability.Create(field).ReadState == NullabilityState.NotNull && !field.IsDefined(typeof(NotClonedAttribute)))
                problems.Add($"{field.Name} of {where} is required but empty.");
            Visit(value, $"{field.Name} of {where}");
        }
    }
}
