/*
 * Loads the figure rig from the repository's content folder and checks it against the clip names
 * and sprite files the game relies on. The second test plays each clip for ten forms and looks up
 * the picture behind each visible slot. Both gather what is missing before asserting, so one
 * failure lists all the gaps.
 */
using FirmFloor.Engine.Animation;

namespace FirmFloor.Engine.Tests.Animation;

/// <summary>The committed figure rig loads, has every clip the animation table names, and every sprite it shows exists.</summary>
public sealed class FigureSkeletonContentTests
{
    /// <summary>
    /// The rig must have these names; further clips in it do not fail the test.
    /// </summary>
    private static readonly string[] _tableClipNames =
    [
        "walk_front", "walk_back", "idle_front", "idle_back", "clockin", "work_type", "work_think", "work_happy",
        "work_tired", "work_sad", "slack_phone", "slack_sleep", "slack_snack", "run", "yoga", "chinup",
        "barbell_up", "barbell_down", "eat", "drink", "meeting_front", "meeting_back", "speech",
    ];

    /// <summary>
    /// Found once for the class; if the search throws, both tests fail as the type is initialised.
    /// </summary>
    private static readonly string _contentRoot = FindContentRoot();

    [Fact]
    public void The_figure_rig_has_every_clip_the_tables_name()
    {
        var skeleton = SkeletonLoader.LoadFile(Path.Combine(_contentRoot, "skeletons", "figure.json"));

        var missing = _tableClipNames.Where(name => skeleton.FindClip(name) is null).ToList();

        Assert.Empty(missing);
    }

    [Fact]
    public void Every_sprite_of_every_form_in_every_clip_exists()
    {
        var skeleton = SkeletonLoader.LoadFile(Path.Combine(_contentRoot, "skeletons", "figure.json"));
        // A sprite usually shows up in many steps and clips, so a set keeps each name once, in a
        // stable order for the message.
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        for (var form = 1; form <= 10; form++)
        {
            // The number is padded to two digits, giving form01 to form10.
            var player = new SkeletonPlayer(skeleton, $"form{form:00}");
            foreach (var clip in skeleton.Clips.Values)
            {
                player.Play(clip.Name);
                // Nine updates of an eighth each look at the clip from 1/8 to 9/8 of its length,
                // so the last one goes past its end.
                for (var step = 0; step <= 8; step++)
                {
                    player.Update(clip.Duration / 8);
                    foreach (var slot in player.Slots.Where(slot => slot.Sprite is not null))
                    {
                        // Sprite names carry no extension and are resolved below the art folder.
                        if (!File.Exists(Path.Combine(_contentRoot, "art", slot.Sprite + ".png")))
                        {
                            missing.Add(slot.Sprite!);
                        }
                    }
                }
            }
        }

        Assert.Empty(missing);
    }

    /// <summary>
    /// Climbs from the test's output folder until it meets the one with the solution file, so it
    /// works at any build output depth. Reaching the root without finding it throws.
    /// </summary>
    private static string FindContentRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "FirmFloor.sln")))
            {
                return Path.Combine(dir.FullName, "content");
            }
        }

        throw new DirectoryNotFoundException("the repository's content folder was not found above " + AppContext.BaseDirectory);
    }
}
