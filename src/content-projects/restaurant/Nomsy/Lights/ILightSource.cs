namespace Nomsy.Lights;

/// <summary>A lamp.</summary>
public interface ILightSource
{
    /// <summary>Its weight among the scene's lamps; above 0.</summary>
    float Intensity { get; }

    void EnableLight();

    void DisableLight();
}

/// <summary>Hears when a lamp goes on or off.</summary>
public interface ILightStateListener
{
    void LightStateChanged(float lightState);
}
