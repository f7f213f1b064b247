namespace Vantor.Engine;

/// <summary>Marks a private field that scenes set, through a property or a constructor, so that a clone copies it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ClonedAttribute : Attribute;

/// <summary>Marks a public field or property that a clone starts afresh.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotClonedAttribute : Attribute;

/// <summary>Marks a class that belongs to the component that holds it: a clone gets a copy of its own.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class SceneDataAttribute : Attribute;
