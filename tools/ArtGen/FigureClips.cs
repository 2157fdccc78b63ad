/*
 * Describes the figure's animations as data: rotation, move, scale and slot tracks chained onto a
 * ClipBuilder. All hands the clips out one by one, and helpers such as Walk, Typing, Meeting and
 * EatOrDrink give several clips the same motion with another name, view, face or length. Bones and
 * slots are addressed by plain strings, and the face and prop values in slots are the sprite names
 * that FigureParts registers. In moves a negative y lifts: the barbell goes from -6 to -21 on its
 * way up.
 */
namespace FirmFloor.Tools.ArtGen;

/// <summary>
/// The figure's clips. Key times are fractions of the clip; angles are degrees clockwise on screen, so a positive
/// angle swings a hanging limb towards the left of the picture: outwards for the "_l" limbs, inwards for the "_r" ones.
/// Every clip that loops ends on its first pose.
/// </summary>
internal static class FigureClips
{
    /// <summary>
    /// An iterator: a clip is built when the caller reaches it, and a second enumeration builds new
    /// builders.
    /// </summary>
    public static IEnumerable<ClipBuilder> All()
    {
        yield return Walk(new ClipBuilder("walk_front", 0.6f).Front(), 16, 1f);
        yield return Walk(new ClipBuilder("walk_back", 0.6f).Back(), 16, 1f);
        yield return Idle(new ClipBuilder("idle_front", 2f).Front());
        yield return Idle(new ClipBuilder("idle_back", 2f).Back());
        yield return ClockIn();
        // The last two arguments only set how deep the forearms tap, as their product: 8 degrees
        // here, 10 for happy, 2.5 for tired and 2 for sad. The tempo comes from the clip length,
        // so a shorter clip taps faster.
        yield return Typing(new ClipBuilder("work_type", 0.5f).Front("face_neutral").Seated(), 1f, 8);
        yield return Think();
        // The torso bounces at 0.25 and 0.75, the same keys at which Typing taps the left and
        // right forearm; move them together. The head rotation comes after the one Typing has
        // already added for that bone.
        yield return Typing(new ClipBuilder("work_happy", 0.8f).Front("face_happy").Seated(), 1f, 10)
            .Move("torso", (0, 0, 0), (0.25f, 0, -1.5f), (0.5f, 0, 0), (0.75f, 0, -1.5f), (1, 0, 0))
            .Rotate("head", (0, -4), (0.5f, 4), (1, -4));
        // Tiredness is a lean plus a sunken head: torso and head tilt the same way and peak
        // together at 0.5, while the head drops by 1 to 2 units.
        yield return Typing(new ClipBuilder("work_tired", 1.6f).Front("face_tired").Seated(), 0.5f, 5)
            .Rotate("head", (0, 6), (0.5f, 10), (1, 6))
            .Move("head", (0, 0, 1), (0.5f, 0, 2), (1, 0, 1))
            .Rotate("torso", (0, 3), (0.5f, 5), (1, 3));
        // The slump comes from squashing the torso to 95 and 93 percent of its height while the
        // head sinks by 2 to 2.5 units at the same keys.
        yield return Typing(new ClipBuilder("work_sad", 1.4f).Front("face_sad").Seated(), 0.5f, 4)
            .Move("head", (0, 0, 2), (0.5f, 0, 2.5f), (1, 0, 2))
            .Scale("torso", (0, 1, 0.95f), (0.5f, 1, 0.93f), (1, 1, 0.95f));
        yield return SlackPhone();
        yield return SlackSleep();
        yield return SlackSnack();
        yield return Run();
        yield return Yoga();
        yield return Chinup();
        yield return Barbell("barbell_up", up: true);
        yield return Barbell("barbell_down", up: false);
        yield return EatOrDrink("eat", "snack", "face_happy", 2f);
        yield return EatOrDrink("drink", "cup", "face_neutral", 2.4f);
        yield return Meeting(new ClipBuilder("meeting_front", 3f).Front());
        yield return Meeting(new ClipBuilder("meeting_back", 3f).Back());
        yield return Speech();
    }

    /// <summary>
    /// The legs swing in opposite phase, and each lower leg bends in its own half of the cycle, the
    /// right one with the opposite sign. Both arms take the same angles, so one swings outwards
    /// while the other swings inwards. The hips rise twice per cycle, once for each step; with a
    /// swing of 16 the arms reach 12.8 degrees.
    /// </summary>
    private static ClipBuilder Walk(ClipBuilder clip, float swing, float bob) => clip
        .Rotate("leg_upper_l", (0, swing), (0.5f, -swing), (1, swing))
        .Rotate("leg_upper_r", (0, -swing), (0.5f, swing), (1, -swing))
        .Rotate("leg_lower_l", (0, 0), (0.25f, -12), (0.5f, 0), (1, 0))
        .Rotate("leg_lower_r", (0, 0), (0.5f, 0), (0.75f, 12), (1, 0))
        .Rotate("arm_upper_l", (0, -swing * 0.8f), (0.5f, swing * 0.8f), (1, -swing * 0.8f))
        .Rotate("arm_upper_r", (0, -swing * 0.8f), (0.5f, swing * 0.8f), (1, -swing * 0.8f))
        .Move("hips", (0, 0, 0), (0.25f, 0, -bob), (0.5f, 0, 0), (0.75f, 0, -bob), (1, 0, 0))
        .Rotate("head", (0, -2), (0.5f, 2), (1, -2));

    /// <summary>
    /// Breathing peaks at 0.5, where the torso is largest, the head highest and both arms furthest
    /// out. The head turns at 0.3 and 0.7 instead, so it does not move in step with the breath.
    /// </summary>
    private static ClipBuilder Idle(ClipBuilder clip) => clip
        .Scale("torso", (0, 1, 1), (0.5f, 1.02f, 1.03f), (1, 1, 1))
        .Move("head", (0, 0, 0), (0.5f, 0, -0.6f), (1, 0, 0))
        .Rotate("arm_upper_l", (0, 4), (0.5f, 6), (1, 4))
        .Rotate("arm_upper_r", (0, -4), (0.5f, -6), (1, -4))
        .Rotate("head", (0, 0), (0.3f, -3), (0.7f, 2), (1, 0));

    /// <summary>Arms forward over a keyboard; the forearms tap in turn.</summary>
    private static ClipBuilder Typing(ClipBuilder clip, float speed, float tap) => clip
        .Rotate("arm_upper_l", (0, -18)).Scale("arm_upper_l", (0, 1, 0.75f))
        .Rotate("arm_upper_r", (0, 18)).Scale("arm_upper_r", (0, 1, 0.75f))
        .Rotate("arm_lower_l", (0, -60), (0.25f, -60 - (tap * speed)), (0.5f, -60), (1, -60))
        .Rotate("arm_lower_r", (0, 60), (0.5f, 60), (0.75f, 60 + (tap * speed)), (1, 60))
        .Rotate("head", (0, 3), (0.5f, 4), (1, 3));

    /// <summary>
    /// The left arm has the resting pose of Typing (-18, 0.75, -60), so it stays put when the
    /// figure changes between the two. The right forearm folds up by 130 to 140 degrees to bring
    /// the hand towards the head.
    /// </summary>
    private static ClipBuilder Think() => new ClipBuilder("work_think", 3f).Front("face_think").Seated()
        .Rotate("arm_upper_l", (0, -18)).Scale("arm_upper_l", (0, 1, 0.75f)).Rotate("arm_lower_l", (0, -60))
        .Rotate("arm_upper_r", (0, 25), (1, 25)).Rotate("arm_lower_r", (0, 130), (0.5f, 140), (1, 130))
        .Rotate("head", (0, -6), (0.5f, -10), (1, -6))
        .Move("head", (0, 0, 0), (0.5f, 0, -0.5f), (1, 0, 0));

    /// <summary>
    /// The left arm swings out to 80 degrees at the middle, and torso and head lean with it. The
    /// card leaves the hand at 0.8, about 1.33 seconds in, while the arm is on its way back.
    /// </summary>
    private static ClipBuilder ClockIn() => new ClipBuilder("clockin", 1.667f).Front()
        .Rotate("arm_upper_l", (0, 20), (0.3f, 75), (0.5f, 80), (0.7f, 75), (1, 20))
        .Rotate("arm_lower_l", (0, 0), (0.3f, 10), (0.5f, 20), (0.7f, 10), (1, 0))
        .Rotate("torso", (0, 0), (0.5f, 6), (1, 0))
        .Rotate("head", (0, 0), (0.5f, 8), (1, 0))
        .Slot("prop_l", (0, "card"), (0.8f, null));

    /// <summary>
    /// Both forearms fold inwards by 110 degrees to meet in front of the body. The second
    /// arm_lower_r track starts and ends on that same angle and dips to 104 at 0.2, a short tap on
    /// the phone.
    /// </summary>
    private static ClipBuilder SlackPhone() => new ClipBuilder("slack_phone", 2.4f).Front("face_happy")
        .Rotate("arm_upper_l", (0, -12)).Rotate("arm_lower_l", (0, -110))
        .Rotate("arm_upper_r", (0, 12)).Rotate("arm_lower_r", (0, 110))
        .Rotate("head", (0, 8), (0.5f, 11), (1, 8))
        .Move("head", (0, 0, 1), (0.5f, 0, 1.5f), (1, 0, 1))
        .Rotate("arm_lower_r", (0, 110), (0.2f, 104), (0.35f, 110), (1, 110))
        .Slot("prop_r", (0, "phone"));

    /// <summary>
    /// Head and torso turn about their lower ends, unlike the hanging limbs, so these negative
    /// angles tip them to the left of the picture. Tilt, head drop and breath all peak at 0.5 to
    /// read as one slow movement.
    /// </summary>
    private static ClipBuilder SlackSleep() => new ClipBuilder("slack_sleep", 3f).Front("face_sleep").Seated()
        .Rotate("torso", (0, -6), (0.5f, -8), (1, -6))
        .Rotate("head", (0, -18), (0.5f, -22), (1, -18))
        .Move("head", (0, 0, 1.5f), (0.5f, 0, 2), (1, 0, 1.5f))
        .Rotate("arm_upper_l", (0, -10)).Rotate("arm_lower_l", (0, -40))
        .Rotate("arm_upper_r", (0, 10)).Rotate("arm_lower_r", (0, 40))
        .Scale("torso", (0, 1, 1), (0.5f, 1.02f, 1.03f), (1, 1, 1));

    /// <summary>
    /// The hand stays up from 0.4 to 0.6. The talking face stands in for chewing from 0.45 to 0.7,
    /// with a nod at 0.45 and another at 0.65.
    /// </summary>
    private static ClipBuilder SlackSnack() => new ClipBuilder("slack_snack", 2f).Front("face_happy")
        .Rotate("arm_upper_r", (0, 20), (0.4f, 35), (0.6f, 35), (1, 20))
        .Rotate("arm_lower_r", (0, 50), (0.4f, 125), (0.6f, 125), (1, 50))
        .Rotate("arm_upper_l", (0, 4), (1, 4))
        .Rotate("head", (0, 0), (0.45f, 4), (0.55f, 0), (0.65f, 4), (1, 0))
        .Slot("face", (0, "face_happy"), (0.45f, "face_talk"), (0.7f, "face_happy"))
        .Slot("prop_r", (0, "snack"));

    /// <summary>
    /// Uses the key times of Walk with wider angles and twice the hip lift, in 0.4 instead of 0.6
    /// seconds. The values are its own, so a change in Walk does not reach it.
    /// </summary>
    private static ClipBuilder Run() => new ClipBuilder("run", 0.4f).Front("face_neutral")
        .Rotate("leg_upper_l", (0, 28), (0.5f, -28), (1, 28))
        .Rotate("leg_upper_r", (0, -28), (0.5f, 28), (1, -28))
        .Rotate("leg_lower_l", (0, 0), (0.25f, -30), (0.5f, 0), (1, 0))
        .Rotate("leg_lower_r", (0, 0), (0.5f, 0), (0.75f, 30), (1, 0))
        .Rotate("arm_upper_l", (0, -30), (0.5f, 30), (1, -30))
        .Rotate("arm_upper_r", (0, -30), (0.5f, 30), (1, -30))
        .Rotate("arm_lower_l", (0, -70)).Rotate("arm_lower_r", (0, 70))
        .Move("hips", (0, 0, 0), (0.25f, 0, -2), (0.5f, 0, 0), (0.75f, 0, -2), (1, 0, 0))
        .Rotate("torso", (0, 4), (1, 4));

    /// <summary>
    /// The arms are up from 0.25 to 0.75 and the leg from 0.3 to 0.7, so the arms rise first and
    /// come down last. The lower leg turns against the upper one to bring the foot back inwards.
    /// </summary>
    private static ClipBuilder Yoga() => new ClipBuilder("yoga", 5f).Front("face_sleep")
        .Rotate("arm_upper_l", (0, 10), (0.25f, 165), (0.75f, 165), (1, 10))
        .Rotate("arm_upper_r", (0, -10), (0.25f, -165), (0.75f, -165), (1, -10))
        .Rotate("arm_lower_l", (0, 0), (0.25f, -15), (0.75f, -15), (1, 0))
        .Rotate("arm_lower_r", (0, 0), (0.25f, 15), (0.75f, 15), (1, 0))
        .Rotate("leg_upper_r", (0, 0), (0.3f, -60), (0.7f, -60), (1, 0))
        .Rotate("leg_lower_r", (0, 0), (0.3f, 120), (0.7f, 120), (1, 0))
        .Move("hips", (0, 0, 0), (0.5f, 0, -0.5f), (1, 0, 0));

    /// <summary>
    /// The root rises by 8 units while the upper arms open from 165 to 125 degrees and the elbows
    /// bend from 5 to 80. These belong together: changing the lift alone would make the hands slide
    /// off the bar.
    /// </summary>
    private static ClipBuilder Chinup() => new ClipBuilder("chinup", 1.6f).Front("face_tired")
        .Move("root", (0, 0, -4), (0.5f, 0, -12), (1, 0, -4))
        .Rotate("arm_upper_l", (0, 165), (0.5f, 125), (1, 165))
        .Rotate("arm_upper_r", (0, -165), (0.5f, -125), (1, -165))
        .Rotate("arm_lower_l", (0, 5), (0.5f, 80), (1, 5))
        .Rotate("arm_lower_r", (0, -5), (0.5f, -80), (1, -5))
        .Rotate("leg_lower_l", (0, 15), (0.5f, 25), (1, 15))
        .Rotate("leg_lower_r", (0, -15), (0.5f, -25), (1, -15))
        .Slot("face", (0, "face_tired"), (0.4f, "face_happy"), (0.6f, "face_tired"));

    /// <summary>An overhead press: "up" pushes the bar from the shoulders over the head, "down" lowers it again.</summary>
    private static ClipBuilder Barbell(string name, bool up)
    {
        (float At, float Value)[] Keys(float low, float high) => up ? [(0, low), (1, high)] : [(0, high), (1, low)];
        // Keys swaps the ends by direction: Keys(95, 160) runs 95 to 160 for "up" and 160 to 95
        // for "down". Each clip therefore starts on the pose where the other ends, and they can
        // alternate without a jump.
        var clip = new ClipBuilder(name, 1.2f).Front(up ? "face_tired" : "face_neutral")
            .Rotate("arm_upper_l", Keys(95, 160)).Rotate("arm_lower_l", Keys(-125, -10))
            .Rotate("arm_upper_r", Keys(-95, -160)).Rotate("arm_lower_r", Keys(125, 10))
            .Slot("prop_grip", (0, "barbell"));
        // The bar sits on its own grip bone with its own track, so its height has to be matched to
        // the arm angles by hand.
        var (fromY, toY) = up ? (-6f, -21f) : (-21f, -6f);
        return clip.Move("grip", (0, 0, fromY), (1, 0, toY));
    }

    /// <summary>
    /// The hand is held up from 0.35 to 0.6, and the head answers from 0.4 to 0.6: 8 degrees one
    /// way for the cup, 4 the other way for any other prop.
    /// </summary>
    private static ClipBuilder EatOrDrink(string name, string prop, string face, float duration) => new ClipBuilder(name, duration).Front(face).Seated()
        .Rotate("arm_upper_r", (0, 15), (0.35f, 30), (0.6f, 30), (1, 15))
        .Rotate("arm_lower_r", (0, 55), (0.35f, 130), (0.6f, 130), (1, 55))
        .Rotate("arm_upper_l", (0, -18)).Scale("arm_upper_l", (0, 1, 0.75f)).Rotate("arm_lower_l", (0, -60))
        .Rotate("head", (0, 0), (0.4f, prop == "cup" ? -8 : 4), (0.6f, prop == "cup" ? -8 : 4), (1, 0))
        .Slot("prop_r", (0, prop));

    /// <summary>
    /// Seats the figure itself, so callers choose only the view. The right hand rises until 0.5 and
    /// is down again by 0.65, which makes the gesture slow to start and quick to end, after two
    /// nods at 0.2 and 0.4.
    /// </summary>
    private static ClipBuilder Meeting(ClipBuilder clip) => clip.Seated()
        .Rotate("arm_upper_l", (0, -10)).Rotate("arm_lower_l", (0, -50))
        .Rotate("arm_upper_r", (0, 10), (0.5f, 25), (0.65f, 10), (1, 10))
        .Rotate("arm_lower_r", (0, 50), (0.5f, 95), (0.65f, 50), (1, 50))
        .Rotate("head", (0, 0), (0.2f, 5), (0.3f, 0), (0.4f, 5), (0.5f, 0), (1, 0));

    /// <summary>
    /// The right arm gestures outwards twice, at 0.25 and 0.75, with the elbow following at the
    /// same keys. The left arm makes one wide move at 0.5, between the two.
    /// </summary>
    private static ClipBuilder Speech() => new ClipBuilder("speech", 2.4f).Front("face_talk")
        .Rotate("arm_upper_r", (0, -20), (0.25f, -70), (0.5f, -40), (0.75f, -80), (1, -20))
        .Rotate("arm_lower_r", (0, -20), (0.25f, -60), (0.5f, -30), (0.75f, -70), (1, -20))
        .Rotate("arm_upper_l", (0, 10), (0.5f, 35), (1, 10))
        .Rotate("arm_lower_l", (0, -30), (0.5f, -70), (1, -30))
        .Rotate("head", (0, -3), (0.5f, 3), (1, -3))
        .Slot("face", (0, "face_talk"), (0.15f, "face_neutral"), (0.3f, "face_talk"), (0.5f, "face_happy"), (0.65f, "face_talk"), (0.85f, "face_neutral"))
        .Slot("prop_r", (0, "marker"));
}
