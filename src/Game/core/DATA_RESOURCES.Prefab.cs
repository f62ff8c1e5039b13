namespace Zandrivel.Game.Core;

public static partial class DATA_RESOURCES
{
    /// <summary>Folders of the object templates.</summary>
    public static class PREFAB
    {
        public const string BASE = "Prefabs/";
        public const string EFFECT_BASE = "Prefabs/Effect/";
    }

    /// <summary>Folder of the data assets.</summary>
    public static class DATA
    {
        public const string BASE = "Data/";
    }
}
