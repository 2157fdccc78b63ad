using FirmFloor.Rules.Config.Tables;
using FirmFloor.Rules.Core;

namespace FirmFloor.Rules.Config;

/// <summary>The employee looks. Table "FormTemplate", keyed by <see cref="FormTemplate.Key"/>.</summary>
public sealed class FormConfig : TableConfig<int, FormTemplate>
{
    /// <summary>Creates the empty holder and makes it the current game's instance.</summary>
    public FormConfig()
        : base("FormTemplate")
    {
    }

    /// <summary>The row of <paramref name="key"/>; null without the holder or the row.</summary>
    public static FormTemplate? GetDataByKey(int key) => GameContext.Get<FormConfig>()?.Find(key);

    /// <inheritdoc />
    protected override int KeyOf(FormTemplate row) => row.Key;
}
