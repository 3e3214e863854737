namespace Beaconshore.Content;

/// <summary>A family of templates, sprites or scenes. Every class that implements this is part of the game.</summary>
public interface IContentSet
{
    void Register(AssetCatalog catalog);
}
