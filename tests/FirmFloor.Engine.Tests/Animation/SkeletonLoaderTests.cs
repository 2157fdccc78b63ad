/*
 * Checks that the arm fixture parses into the expected bones, slots and clips, and that faulty
 * input is refused with a SkeletonFormatException whose message helps to find the fault. The
 * broken inputs are mostly the valid fixture with a single change, so a failure points at one rule
 * of the loader.
 */
using System.Text.Json.Nodes;
using FirmFloor.Engine.Animation;

namespace FirmFloor.Engine.Tests.Animation;

public sealed class SkeletonLoaderTests
{
    /// <summary>
    /// Each row pairs a file's text with a fragment of the expected message. The indexes follow the
    /// fixture's order: bones[2] is "lower", so renaming it "upper" makes a duplicate, and bones[0]
    /// is the root, which may not have a parent. Moving the last "rotate" key to 0.2 puts it behind
    /// the key at 0.5 but inside the clip, while 1.5 keeps the order but passes the duration of 1,
    /// so each row breaks one rule only.
    /// </summary>
    public static TheoryData<string, string> BrokenFiles => new()
    {
        { "{ not json", "not valid JSON" },
        { SkeletonFixture.Mutate(root => root["format"] = "other"), "\"format\" must be \"firmfloor-skeleton\"" },
        { SkeletonFixture.Mutate(root => root["version"] = 2), "version 2 is not supported" },
        { SkeletonFixture.Mutate(root => root["bones"]![2]!["parent"] = "elbow"), "bone \"lower\" names the parent \"elbow\", which is not defined before it" },
        { SkeletonFixture.Mutate(root => root["bones"]![2]!["name"] = "upper"), "bone \"upper\" is defined twice" },
        { SkeletonFixture.Mutate(root => root["bones"]![0]!["parent"] = "upper"), "must be the root" },
        { SkeletonFixture.Mutate(root => root["bones"] = new JsonArray()), "\"bones\" is empty" },
        { SkeletonFixture.Mutate(root => root["slots"]![0]!["bone"] = "thumb"), "slot \"hand\" names the bone \"thumb\"" },
        { SkeletonFixture.Mutate(root => root["slots"]![0]!["attachment"] = "glove"), "slot \"hand\" names the attachment \"glove\"" },
        { SkeletonFixture.Mutate(root => root["attachments"]!["hand"]!["sprite"] = ""), "attachment \"hand\" has an empty \"sprite\"" },
        { SkeletonFixture.Mutate(root => root["clips"]!["hold"]!["duration"] = 0), "clip \"hold\" needs a \"duration\" greater than 0" },
        { SkeletonFixture.Mutate(root => root["clips"]!["wave"]!["bones"]!["upper"]!["rotate"]![2]!["t"] = 0.2), "keys must be in time order" },
        { SkeletonFixture.Mutate(root => root["clips"]!["wave"]!["bones"]!["upper"]!["rotate"]![2]!["t"] = 1.5), "outside the clip" },
        { SkeletonFixture.Mutate(root => root["clips"]!["wave"]!["bones"]!["upper"]!["rotate"]![0]!["curve"] = "bouncy"), "unknown curve \"bouncy\"" },
        { SkeletonFixture.Mutate(root => root["clips"]!["wave"]!["bones"]!["upper"]!["rotate"]![0]!["angle"] = "ten"), "\"angle\" must be a number" },
        { SkeletonFixture.Mutate(root => root["clips"]!["hold"]!["bones"] = new JsonObject { ["wrist"] = new JsonObject() }), "clip \"hold\" bone \"wrist\": the skeleton has no such bone" },
        { SkeletonFixture.Mutate(root => root["clips"]!["wave"]!["slots"]!["prop"]![0]!["attachment"] = "saucer"), "names the attachment \"saucer\"" },
    };

    [Fact]
    public void A_valid_file_yields_its_bones_slots_and_clips()
    {
        var data = SkeletonFixture.Load();

        Assert.Equal(["root", "upper", "lower"], data.Bones.Select(bone => bone.Name));
        // The root has -1 for its parent, and every other bone points to an earlier index, because
        // a parent must be defined before its child.
        Assert.Equal([-1, 0, 1], data.Bones.Select(bone => bone.ParentIndex));
        // Setup holds the offset from the parent, so this is 8 and not the 18 units from the root.
        Assert.Equal(8, data.FindBone("lower")!.Setup.X);
        Assert.Equal(["hand", "prop"], data.Slots.Select(slot => slot.Name));
        // The fixture gives "prop" no attachment, so the slot stays empty until a clip key fills
        // it.
        Assert.Null(data.FindSlot("prop")!.SetupAttachment);
        Assert.Equal(1f, data.FindClip("wave")!.Duration);
        Assert.Equal(2f, data.TexelsPerUnit);
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_is_refused_with_a_message_naming_the_fault(string json, string expected)
    {
        // Assert.Throws accepts only this exact type, so a JsonException let through from the
        // parser would fail the test.
        var error = Assert.Throws<SkeletonFormatException>(() => SkeletonLoader.Parse(json, "arm.json"));

        Assert.StartsWith("arm.json: ", error.Message, StringComparison.Ordinal);
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_file_is_reported_as_a_format_error_naming_the_path()
    {
        var path = Path.Combine(Path.GetTempPath(), $"missing-{Guid.NewGuid():N}.json");

        var error = Assert.Throws<SkeletonFormatException>(() => SkeletonLoader.LoadFile(path));

        Assert.Contains(path, error.Message, StringComparison.Ordinal);
    }
}
