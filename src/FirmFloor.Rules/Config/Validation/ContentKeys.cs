/*
 * Supplies the names that content has to define: two fixed lists, and one sequence composed from
 * number ranges and the qualities the caller passes in. The lists are literal, so a key the game
 * starts or stops reading must be changed here by hand. The composed sequence is a lazy iterator:
 * its loops run while the result is enumerated, and run again for each new enumeration.
 */
namespace FirmFloor.Rules.Config.Validation;

/// <summary>The global settings and the display texts the game's code asks for by name.</summary>
public static class ContentKeys
{
    /// <summary>Every GlobalTemplate key the game reads.</summary>
    public static readonly IReadOnlyList<string> GlobalKeys =
    [
        "moveSpeed", "talkTime_min", "talkTime_max", "lostMoney_time", "negativeTimes_min", "negativeTimes_max",
        "buildEvent_pro", "buildTimes_min", "buildTimes_max", "meetingProbability", "meetingTimes_min",
        "meetingTimes_max", "healthyAdd", "hourRatio_min", "hourRatio_max", "hourRatio_scale", "moneyRatio_min",
        "moneyRatio_max", "moneyRatio_scale", "salaryMood_reduce", "hourHealthy_reduce", "RecruitCell",
        "coffeeProduce", "coffeeTimes_max", "coffeeProfit", "viewCoffee_btn", "buildTime_reduce",
    ];

    /// <summary>Text keys the screens and the office name literally.</summary>
    public static readonly IReadOnlyList<string> QuotedTextKeys =
    [
        "tips_text_01", "tips_text_02", "tips_text_03", "tips_save_failed",
        "text_office_01", "text_office_02",
        "roleability_type_eff", "roleability_type_rev", "roleability_type_output", "roleability_type_wage",
        "roleability_type_mh", "roleability_type_favor", "roleability_type_hse", "roleability_type_requirements",
        "roleability_type_skills", "roleability_type_station", "roleability_type_love",
        "roleability_num_01", "roleability_num_01_01", "roleability_num_03", "roleability_num_04",
        "roleability_num_05", "roleability_confirm",
        "text_unlock_office_01", "text_unlock_office_02", "text_unlock_office_06", "text_unlock_office_08",
        "text_unlock_room_01_02",
        "text_hire_01", "text_hire_01_01", "text_hire_02", "text_hire_02_01", "text_hire_03", "text_hire_03_01",
        "text_hire_05", "text_hire_08",
        "text_settlement_button01", "text_settlement_earning", "text_settlement_spending", "text_settlement_rev",
        "text_settlement_rev01",
        "maininterface_date",
    ];

    /// <summary>Text keys built at run time: loading tips, chat lines and quality names.</summary>
    public static IEnumerable<string> BuiltTextKeys(IEnumerable<int> qualities)
    {
        // The zero belongs to the prefix, so n = 8 gives "loading_tips08". A tenth tip would come
        // out as "loading_tips010".
        for (var n = 1; n <= 8; n++)
        {
            yield return "loading_tips0" + n;
        }

        // Both ends count, so this yields 13 keys, from "text_talk10" to "text_talk22", without
        // padding.
        for (var n = 10; n <= 22; n++)
        {
            yield return "text_talk" + n;
        }

        // Qualities are taken as they come: 3 gives "roleability_rare_03", and a repeated quality
        // yields its key again.
        foreach (var quality in qualities)
        {
            yield return "roleability_rare_0" + quality;
        }
    }
}
