namespace Vornix;

/// <summary>Loads assets by the bare name of their bundle. A template's bundle has the template's name.</summary>
public interface IAssetLoader
{
    Template? LoadObjPfefab(string name);

    /// <summary>A new instance of a template, as a root of the scene.</summary>
    Node? LoadGameobj(string name);

    Sprite? LoadTexture(string abName, string textureName);

    Dictionary<string, Sprite> LoadAllTexture(string abName);

    T? LoadAsset<T>(string abName, string assetName)
        where T : class;

    T[]? LoadAllAssets<T>(string abName)
        where T : class;

    /// <summary>Lets one reference to a bundle go. A name that is not open is ignored.</summary>
    void UnloadAsset(string abName);

    void ForceUnloadAsset(string abName);
}
