namespace VKR.Core;

/// <summary>One receiver of a signal: a scene object and the name of the method that is sent to it.</summary>
[SceneData]
public sealed class SignalTarget
{
    public string method = "";

    SceneObject? target;
    Component? receiver;

    public SignalTarget()
    {
    }

    public SignalTarget(SceneObject? gameObject, string method) => (target, this.method) = (gameObject, method);

    /// <summary>Aims at a component's object, which a scene that is still being put together may not have given it yet.</summary>
    public SignalTarget(Component receiver, string method) => (this.receiver, this.method) = (receiver, method);

    public SceneObject? gameObject => target ?? receiver?.Owner;

    /// <summary>A destroyed object counts as no object.</summary>
    public bool IsAimedAt(SceneObject? candidate) => candidate.Exists() ? gameObject == candidate : !gameObject.Exists();
}
