using System.Globalization;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Office.Buildings;

namespace FirmFloor.Rules.Office.Cubicles;

/// <summary>A part of a cubicle; each level adds an efficiency percentage to the seated employee.</summary>
public sealed class CubiclePartData : BasePartData
{
    /// <summary>The part with its stored level; null for an unknown part.</summary>
    public static CubiclePartData? LoadFormMemory(int id) => LoadFormMemory<CubiclePartData>(id);

    /// <summary>The efficiency percentage at <paramref name="level"/>: entry level − 1 of AddValue1; 0 at level 0 or below.</summary>
    public int GetEffectValueByLevel(int level)
    {
        if (level <= 0)
        {
            return 0;
        }

        var row = PartsConfig.GetDataByKey(ID);
        if (row == null)
        {
            LogInvalid(ID);
            return 0;
        }

        var values = row.Effects ?? [];
        if (values.Count < level)
        {
            LogModule.Error(string.Format(CultureInfo.InvariantCulture, "part id {0} has less effectValue Paramater than level", ID));
            return 0;
        }

        return values[level - 1];
    }

    /// <summary>The efficiency percentage at the part's own level.</summary>
    public int GetEffectValue() => GetEffectValueByLevel(Level);
}
