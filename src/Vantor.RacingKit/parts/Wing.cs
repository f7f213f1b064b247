namespace VKR.Racing;

/// <summary>An aerodynamic surface. A negative lift coefficient gives downforce.</summary>
public class Wing(float airDensity, float dragArea, float dragCoeff, float liftArea, float liftCoeff, float liftEfficency, VKRVector3 position)
{
    /// <summary>The share of its speed with which air from behind gives lift.</summary>
    const float TailWindShare = 0.2f;

    public float DragCoeff { get; set; } = dragCoeff;

    /// <summary>In the vehicle's frame.</summary>
    public VKRVector3 Position => position;

    /// <summary>Both the wind and the force are in the vehicle's frame.</summary>
    public VKRVector3 GetForce(VKRVector3 windVec, int idx)
    {
        VKRVector3 drag = airDensity / 2 * DragCoeff * dragArea * windVec.magnitude * windVec;
        float liftSpeed = windVec.z > 0 ? TailWindShare * windVec.z : -windVec.z;
        float lift = GetAerodynamicDownforceCoeff() * liftSpeed * liftSpeed;
        return drag + new VKRVector3(0, lift, (1 - liftEfficency) * liftCoeff * lift);
    }

    public float GetAerodynamicDownforceCoeff() => airDensity / 2 * liftCoeff * liftArea;

    public float GetAerodynamicDragCoeff() => airDensity / 2 * (liftCoeff * liftCoeff * liftArea * (1 - liftEfficency) + DragCoeff * dragArea);
}
