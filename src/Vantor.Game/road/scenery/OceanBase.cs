namespace Vantor.Game;

/// <summary>Water that things float on: a flat sea at height 0, unless a derived class makes waves.</summary>
public class OceanBase : Component
{
    public virtual float GetWaterHeightAtLocation(float x, float z) => 0;
}
