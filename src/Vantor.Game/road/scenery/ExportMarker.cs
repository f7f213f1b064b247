namespace Vantor.Game;

/// <summary>Tells an export tool where to write what is marked. It does nothing in the game.</summary>
public abstract class ExportMarker : Component
{
    public string destinationPath = "";
    public bool exportInactiveObjects = true;
}

/// <summary>Marks a whole scene for export.</summary>
public class SceneExportMarker : ExportMarker;

/// <summary>Marks one object, with all below it, for export.</summary>
public class ObjectExportMarker : ExportMarker;
