#!/usr/bin/env python3
"""Writes the desktop layer's screens: NativeDialogPage (a modal dialog with one or two buttons, also the quit
question) and RewardedBreakPage (the rewarded "break" card), laid out on the 1080x1920 reference canvas.
Run from anywhere: python3 tools/ui/platform_pages.py"""
from uikit import (CENTER, INK, MUTED, STRETCH, WHITE, caption, header, image, label, node, picture, push_button,
                   rect, screen, write)


def native_dialog():
    panel = node("Middle", [rect(CENTER, (860, 560)), image("ui/panel", sliced=True, raycast=True)], [
        *header("TextTitle", "", None, height=130, title_size=50),
        label("TextMessage", "", 40, INK, "MiddleCenter", box=(760, 250), position=(0, 30)),
        push_button("BtnOK", (320, 120), position=(170, -190), children=[
            caption("OK", "platform_ok", name="TextOK")]),
        push_button("BtnCancel", (320, 120), "ui/button_secondary", position=(-170, -190), children=[
            caption("Cancel", "platform_cancel", name="TextCancel")]),
    ])
    write(screen("NativeDialogPage", [node("Content", [rect(STRETCH, (0, 0))], [panel])]))


def break_picture():
    """Our break art (tools/ArtGen BreakArt): a steaming mug by the office window."""
    return picture("Art", "ui/break_coffee", (640, 480), position=(0, 150))


def rewarded_break():
    bar = node("Progress", [rect(CENTER, (700, 44)), image("ui/progress_track", sliced=True)], [
        node("Fill", [rect(STRETCH, (-12, -12)),
                      {"type": "Image", "color": WHITE, "raycastTarget": False, "sprite": "ui/progress_fill",
                       "imageType": "Filled", "fillMethod": "Horizontal", "fillAmount": 0}]),
    ], position=(0, -250))
    card = node("Card", [rect(CENTER, (900, 1100)), image("ui/panel", sliced=True, raycast=True)], [
        *header("TextTitle", "Coffee break", "platform_break_title", height=140, title_size=56),
        break_picture(),
        label("TextMessage", "", 40, INK, "MiddleCenter", box=(800, 110), position=(0, -140)),
        bar,
        label("TextCountdown", "", 36, MUTED, "MiddleCenter", box=(800, 60), position=(0, -320)),
        push_button("BtnContinue", (380, 130), position=(0, -440), active=False, children=[
            caption("Continue", "platform_break_continue", name="TextContinue")]),
    ])
    write(screen("RewardedBreakPage", [node("Content", [rect(STRETCH, (0, 0))], [card])], veil="#1E1A24E0"))


if __name__ == "__main__":
    native_dialog()
    rewarded_break()
