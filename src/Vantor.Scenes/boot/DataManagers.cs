namespace Vantor.Scenes;

/// <summary>The managers of the player's progress that need the main scene's cars and screens.</summary>
public static class DataManagers
{
    /// <summary>The daily bonus reads the profile, the car templates and the interface as it wakes.</summary>
    const int AfterTheRest = 100;

    static readonly string[] LocationsByTier = ["europe", "asia", "ny", "usa"];
    static readonly string[] UnlockCarsByTier = ["europe_3", "oriental_3", "american_3", "muscle_3"];
    static readonly string[] SpecialVehicles = ["bigfoot", "tank", "firetruck", "ufo", "plane"];

    public static IEnumerable<SceneObject> ForMainScene() =>
        [new SceneObject("Progress", Ranks(), LevelBonuses(), new VantorDailyBonusManager { WakeOrder = AfterTheRest })];

    static VantorRankManager Ranks() => new()
    {
        tierSprites = Sprites("pages/place_", LocationsByTier),
        carSprites = Sprites("portraits/", UnlockCarsByTier),
        specialVehiclesSprites = Sprites("portraits/", SpecialVehicles),
    };

    static VantorConsumableBonusManager LevelBonuses() => new()
    {
        coinsSpriteRef = Assets.Sprite("prizes/coins_many"),
        gemsSpriteRef = Assets.Sprite("prizes/diamonds_many"),
        fuelSpriteRef = Assets.Sprite("prizes/fuel_many"),
        fuelFreezeSpriteRef = Assets.Sprite("prizes/fuel_freeze"),
        freeSpinsSpriteRef = Assets.Sprite("prizes/spin_many"),
    };

    static Sprite[] Sprites(string folder, string[] names) => Array.ConvertAll(names, name => Assets.Sprite(folder + name));
}
