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


def coffee_cup():
    """Our break art: a steaming cup on its saucer, drawn from the UI kit's shapes and the coffee icon."""
    return node("Art", [rect(CENTER, (520, 420))], [
        picture("Glow", "ui/panel", (440, 300), position=(0, -20), sliced=True, color="#F6E7D2FF"),
        picture("Saucer", "ui/button_secondary", (380, 70), position=(0, -150), sliced=True, color="#B98D6BFF"),
        picture("Cup", "icons/coffee", (260, 260), position=(0, -10)),
        picture("Steam1", "ui/progress_track", (22, 90), position=(-60, 170), sliced=True, color="#FFFFFF99"),
        picture("Steam2", "ui/progress_track", (22, 120), position=(0, 185), sliced=True, color="#FFFFFFB3"),
        picture("Steam3", "ui/progress_track", (22, 90), position=(60, 170), sliced=True, color="#FFFFFF99"),
    ], position=(0, 120))


def rewarded_break():
    bar = node("Progress", [rect(CENTER, (700, 44)), image("ui/progress_track", sliced=True)], [
        node("Fill", [rect(STRETCH, (-12, -12)),
                      {"type": "Image", "color": WHITE, "raycastTarget": False, "sprite": "ui/progress_fill",
                       "imageType": "Filled", "fillMethod": "Horizontal", "fillAmount": 0}]),
    ], position=(0, -250))
    card = node("Card", [rect(CENTER, (900, 1100)), image("ui/panel", sliced=True, raycast=True)], [
        *header("TextTitle", "Coffee break", "platform_break_title", height=140, title_size=56),
        coffee_cup(),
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
