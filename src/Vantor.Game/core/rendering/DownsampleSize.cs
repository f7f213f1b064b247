namespace VKR.ImageEffects;

/// <summary>How many times smaller than the screen an effect's working picture is.</summary>
public enum DownsampleSize { x1, x2, x4, x8 }
