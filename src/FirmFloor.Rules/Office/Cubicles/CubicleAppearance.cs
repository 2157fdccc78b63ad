using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Office.Buildings;

namespace FirmFloor.Rules.Office.Cubicles;

/// <summary>What a cubicle object shows: its touch area, the art of each part level and its tip bubble.</summary>
public sealed class CubicleAppearance
{
    /// <summary>Logged with the resource key when its assignments are not each one path and one sprite.</summary>
    public const string PairErrorText = "Resource表配置有误（路径和图片没有一一对应）:";

    /// <summary>Logged with the resource key when a node of an assignment's path is missing.</summary>
    public const string PathErrorText = "Resource表配置有误(检查路径):";

    /// <summary>Logged with the resource key when the last node of a path shows no sprite.</summary>
    public const string PathEndErrorText = "Resource表配置有误(检查路径终点):";

    private CubicleAppearance(int cubicleID, BuildingUnlockState state, bool hasParts, IReadOnlyList<PartArt> partArts, bool showTipBubble)
    {
        CubicleID = cubicleID;
        State = state;
        HasParts = hasParts;
        PartArts = partArts;
        ShowTipBubble = showTipBubble;
    }

    /// <summary>The cubicle.</summary>
    public int CubicleID { get; }

    /// <summary>Its unlock state.</summary>
    public BuildingUnlockState State { get; }

    /// <summary>Only a cubicle with parts is redrawn: every descendant hidden, then what is listed here shown.</summary>
    public bool HasParts { get; }

    /// <summary>The child "BoxCollider2D" is shown, so the cubicle can be touched.</summary>
    public bool ShowTouchArea => HasParts && State == BuildingUnlockState.Unlocked;

    /// <summary>The art of every part at its level, in part order.</summary>
    public IReadOnlyList<PartArt> PartArts { get; }

    /// <summary>The tip bubble that invites a hire: an unlocked, empty cubicle.</summary>
    public bool ShowTipBubble { get; }

    /// <summary>The appearance of <paramref name="data"/> with its parts' current levels.</summary>
    public static CubicleAppearance Build(CubicleData data, Func<int, CubiclePartData?> partLookup)
    {
        var arts = new List<PartArt>();
        var hasParts = data.PartsID.Count > 0;
        if (hasParts && data.UnlockState == BuildingUnlockState.Unlocked)
        {
            foreach (var partID in data.PartsID)
            {
                var part = partLookup(partID);
                if (part != null)
                {
                    AddPartArt(part, arts);
                }
            }
        }

        var tip = data.UnlockState == BuildingUnlockState.Unlocked && data.EmployeeID == 0;
        return new CubicleAppearance(data.ID, data.UnlockState, hasParts, arts, tip);
    }

    private static void AddPartArt(CubiclePartData part, List<PartArt> arts)
    {
        var level = part.Level;
        var resources = PartsConfig.GetDataByKey(part.ID)?.Resources ?? [];
        if (level < 1 || resources.Count < level)
        {
            return;
        }

        var resourceKey = resources[level - 1];
        if (ResourceConfig.GetDataByKey(resourceKey) is not { } row || row.PartsRes.Length == 0)
        {
            return;
        }

        if (row.Sprites == null)
        {
            LogModule.Error(PairErrorText + resourceKey);
            return;
        }

        foreach (var sprite in row.Sprites)
        {
            arts.Add(new PartArt(resourceKey, sprite.Nodes, sprite.Sprite));
        }
    }
}
