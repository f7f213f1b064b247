namespace Vantor.Art;

/// <summary>Any class that implements this has its models baked to assets/models.</summary>
public interface IModelCatalogue
{
    IEnumerable<ModelRecipe> Models { get; }
}

/// <summary>Any class that implements this has its textures baked to assets/textures.</summary>
public interface ITextureCatalogue
{
    IEnumerable<PictureRecipe> Textures { get; }
}

/// <summary>Any class that implements this has its sprites baked to assets/sprites. They show at half their size in pixels.</summary>
public interface ISpriteCatalogue
{
    IEnumerable<PictureRecipe> Sprites { get; }
}

/// <summary>Any class that implements this has its sounds baked to assets/sounds.</summary>
public interface ISoundCatalogue
{
    IEnumerable<SoundRecipe> Sounds { get; }
}

/// <summary>Any class that implements this has its tables baked to assets/tables, as JSON. They describe textures.</summary>
public interface ITableCatalogue
{
    IEnumerable<TableRecipe> Tables { get; }
}

/// <summary>A table's name, and how to work out its contents.</summary>
public sealed record TableRecipe(string Name, Func<object> Make);

/// <summary>A model's name, and how to build it.</summary>
public sealed record ModelRecipe(string Name, Func<Node> Build);

/// <summary>A texture's or sprite's name, and how to paint it.</summary>
public sealed record PictureRecipe(string Name, Func<Picture> Paint);

/// <summary>A sound's name, and how to make its samples: from -1 to 1, channels interleaved.</summary>
public sealed record SoundRecipe(string Name, Func<float[]> Render, int Channels = 1)
{
    public const int SampleRate = 44100;
}

/// <summary>Finds the catalogues, so that adding one means editing no list.</summary>
public static class Catalogues
{
    public static IEnumerable<ModelRecipe> Models => All<IModelCatalogue>().SelectMany(catalogue => catalogue.Models);
    public static IEnumerable<PictureRecipe> Textures => All<ITextureCatalogue>().SelectMany(catalogue => catalogue.Textures);
    public static IEnumerable<PictureRecipe> Sprites => All<ISpriteCatalogue>().SelectMany(catalogue => catalogue.Sprites);
    public static IEnumerable<TableRecipe> Tables => All<ITableCatalogue>().SelectMany(catalogue => catalogue.Tables);
    public static IEnumerable<SoundRecipe> Sounds => All<ISoundCatalogue>().SelectMany(catalogue => catalogue.Sounds);

    /// <summary>Builds a model by its name, to be photographed or made part of another.</summary>
    public static Node Model(string name) =>
        (Models.FirstOrDefault(recipe => recipe.Name == name) ?? throw new ArgumentException($"There is no model \"{name}\".")).Build();

    static IEnumerable<T> All<T>() => typeof(T).Assembly.GetTypes()
        .Where(type => type.IsAssignableTo(typeof(T)) && !type.IsAbstract)
        .Select(type => (T)Activator.CreateInstance(type)!);
}
