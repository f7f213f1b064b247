/*
 * Walks the objects reachable from a scene's roots and gathers a line of text for each fault:
 * required fields left empty, signals and clip events that nothing answers, clip paths that lead
 * nowhere and raw text keys on show. Run creates one checker and visits each root. Visit picks the
 * treatment by runtime type, and the two Check methods feed what they find back into it. The set
 * of objects already seen ends the walk, since components lead to owners and owners back to
 * components.
 */
using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Vantor.Journeys;

/// <summary>Finds the mistakes in a scene that would otherwise pass in silence. It follows references into templates too.</summary>
sealed partial class SceneCheck
{
    /// <summary>
    /// Compared by reference, so two equal but separate objects are both checked.
    /// </summary>
    readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
    readonly NullabilityInfoContext nullability = new();
    readonly List<string> problems = [];

    public static List<string> Run(IEnumerable<SceneObject> roots)
    {
        var check = new SceneCheck();
        foreach (SceneObject root in roots)
            check.Visit(root, "");
        // Two clips of one player that miss the same path produce the same text, which is reported
        // once.
        return [.. check.problems.Distinct()];
    }

    /// <summary>
    /// Matches a lower-case start followed by at least one underscore part or capitalised hump:
    /// "menu_title" and "menuTitle" match, "play" and "Play now" do not.
    /// </summary>
    [GeneratedRegex("^[a-z][a-z0-9]*(_[A-Za-z0-9]+|[A-Z][a-z0-9]+)+$")]
    private static partial Regex RawKey { get; }

    void Visit(object? value, string where)
    {
        // Strings and value types end the walk here, so references held inside a struct are not
        // followed.
        if (value is null or string or ValueType || !seen.Add(value))
            return;

        switch (value)
        {
            case SceneObject { IsTemplate: true } sceneObject:
                Visit(sceneObject.Components, where);
                Visit(sceneObject.Children.ToList(), where);
                break;
            case Component component when component.Owner.IsTemplate:
                CheckComponent(component);
                // A reference to a single component thus brings in its whole object, with sibling
                // components and children.
                Visit(component.Owner, where);
                break;
            case Signal signal:
                // Comparing with true also reports a target whose gameObject is null.
                problems.AddRange(signal.Targets.Where(target => target.gameObject?.Answers(target.method) != true)
                    .Select(target => $"{where} is bound to \"{target.method}\", which \"{target.gameObject}\" does not have."));
                break;
            case IEnumerable items:
                foreach (object? item in items)
                    Visit(item, where);
                break;
            // Other plain classes are entered only if they carry SceneDataAttribute.
            case not null when value.GetType().IsDefined(typeof(SceneDataAttribute)):
                CheckFields(value, where);
                break;
        }
    }

    void CheckComponent(Component component)
    {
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
            // The declared nullability decides what is required: a field marked nullable may be
            // empty, and so may one with NotClonedAttribute.
            if (value is null && nullability.Create(field).ReadState == NullabilityState.NotNull && !field.IsDefined(typeof(NotClonedAttribute)))
                problems.Add($"{field.Name} of {where} is required but empty.");
            Visit(value, $"{field.Name} of {where}");
        }
    }
}
