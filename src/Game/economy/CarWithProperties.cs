using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Game.Economy;

/// <summary>One vehicle of the garage, as the scene data describes it.</summary>
public sealed class CarWithProperties
{
    /// <summary>The model on the stand; its name is the name the garage shows.</summary>
    public GameObject? carModel;

    /// <summary>Price in coins; 0 or less means free.</summary>
    public int price;

    /// <summary>The body's paint, tinted by the colour picker.</summary>
    public Material? bodyMaterial;

    /// <summary>The colour the body gets when the picker starts on this vehicle.</summary>
    public Color defaultColor = Color.White;
}
