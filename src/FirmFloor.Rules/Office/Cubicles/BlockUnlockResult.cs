namespace FirmFloor.Rules.Office.Cubicles;

/// <summary>The answer to a request to unlock the block of a cubicle.</summary>
public enum BlockUnlockResult
{
    /// <summary>The price was taken and the block is under construction.</summary>
    Started = 0,

    /// <summary>The cubicle belongs to no block that can be bought now.</summary>
    NotReady = 1,

    /// <summary>Another building does not allow it yet; the screen shows the cubicle row's UnlockTips.</summary>
    PrerequisiteMissing = 2,

    /// <summary>The firm lacks the price; the screen shows "tips_text_03".</summary>
    NotEnoughCurrency = 3,
}
