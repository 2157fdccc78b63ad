#!/usr/bin/env python3
"""Writes the employee detail, coffee and outing screens' prefabs: HealthInfoPage, FavorbilityInfoPage,
SkillInfoPage, FireEmployeePage, GetCoffeePage, GoOutPage and GoOutInfoPage (content/ui/<Name>.json), on the
1080x1920 reference canvas scaled to the window's height, so a landscape window gives a wide canvas. Every text is
40 units or more (15 px at 1280x720, 12.5 px at 800x600). Run from anywhere: python3 tools/ui/detail_pages.py"""
from uikit import (BOTTOM, CENTER, CLEAR, INK, MUTED, STRETCH, TOP, TOP_LEFT, TOP_STRETCH, WHITE,
                   button, caption, close_button, header, image, label, node, picture, push_button, rect, screen,
                   text, wide, with_wide, write)

LEFT_MIDDLE = [0, 0.5]
GOOD = "#2E8B3EFF"
DANGER = "#C8413BFF"


def clickable_screen(name, children):
    """A full-window clear button: a click anywhere closes the explanation."""
    return node(name, [rect(STRETCH, (0, 0)), image(None, CLEAR, raycast=True), button()], children)


def band_page(name, title_name, description_name):
    content = node("Content", [rect(CENTER, (760, 400)), image("ui/panel", "#FFFDF6FF", sliced=True)], [
        node("imgTitle", [rect(TOP_STRETCH, (0, 110), [0.5, 1]), image("ui/bg_gwyg05", sliced=True)]),
        # Dark on the pale band: white there could hardly be read.
        label(title_name, "", 44, INK, "MiddleCenter", anchors=TOP_STRETCH, box=(-40, 110), pivot=[0.5, 1]),
        label(description_name, "", 40, INK, "UpperLeft", anchors=STRETCH, box=(-60, -170), position=(0, -55)),
    ])
    return clickable_screen(name, [content])


def skill_page():
    lines = [
        ("TextSkillName", "", 46, INK, -50),
        ("TextCurLevel", "", 40, MUTED, -115),
        ("TextCurEffect", "", 44, INK, -170),
        ("TextNextLevel", "", 40, MUTED, -245),
        ("TextNextEffect", "", 44, INK, -300),
        ("TextNextLevelTips", "", 40, MUTED, -360),
    ]
    children = [label(n, c, s, col, "MiddleLeft", anchors=TOP_STRETCH, box=(-60, 56), position=(0, y), pivot=[0.5, 1])
                for n, c, s, col, y in lines]
    children.append(label("TextMaxTips", "Top level reached", 40, GOOD, "MiddleLeft", anchors=TOP_STRETCH,
                          box=(-60, 56), position=(0, -245), pivot=[0.5, 1], key="ui_skill_max"))
    content = node("Content", [rect(CENTER, (720, 440)), image("ui/panel", "#FFFDF6FF", sliced=True)], children)
    return node("SkillInfoPage", [rect(STRETCH, (0, 0))], [content])


def fire_group(name, return_name, sick):
    children = [
        *header("TextTitle", "Fire this employee?", "ui_fire_title", 130, 48),
        close_button(),
        picture("ImgFire", "ui/icon_fire", (150, 150), anchors=TOP, position=(-300, -260)),
        label("LabelCoffeeReturn", "Coffee returned", 42, INK, "MiddleLeft", anchors=TOP, box=(420, 60),
              position=(-190, -230), key="ui_fire_coffee_return", pivot=LEFT_MIDDLE),
        picture("ImgCoffee", "icons/coffee", (56, 56), anchors=TOP, position=(-160, -300)),
        label(return_name, "0", 46, INK, "MiddleLeft", anchors=TOP, box=(300, 64), position=(-120, -300),
              pivot=LEFT_MIDDLE),
    ]
    if sick:
        children += [
            label("LabelFine", "Firing during sick leave costs a fine", 40, DANGER, "MiddleLeft", anchors=TOP,
                  box=(700, 60), position=(-340, -400), key="ui_fire_sick_fine", pivot=LEFT_MIDDLE),
            picture("ImgFund", "icons/fund", (56, 56), anchors=TOP, position=(-300, -470)),
            label("TextFine", "0", 46, DANGER, "MiddleLeft", anchors=TOP, box=(300, 64), position=(-260, -470),
                  pivot=LEFT_MIDDLE),
        ]
    children += [
        push_button("BtnCancel", (300, 120), "ui/button_secondary", anchors=BOTTOM, position=(-180, 110),
                    children=[caption("Cancel", "ui_cancel", 44)]),
        push_button("BtnYes", (300, 120), anchors=BOTTOM, position=(180, 110),
                    children=[caption("Fire", "ui_fire", 44)], color="#FFB3ACFF"),
    ]
    return node(name, [rect(STRETCH, (0, 0))], children, active=not sick)


def fire_page():
    middle = node("Middle", [rect(CENTER, (860, 680)), image("ui/panel", sliced=True, raycast=True)], [
        fire_group("Normal", "TextNormalCoffeeReturn", False),
        fire_group("SickLeave", "TextSickLeaveCoffeeReturn", True),
    ])
    return screen("FireEmployeePage", [node("Content", [rect(STRETCH, (0, 0))], [middle])])


def cup_item(name, label_key, label_text, x, active=True):
    return node(name, [rect(CENTER, (440, 300)), image("ui/panel", "#F4EBDDFF", sliced=True)], [
        picture("ImgCup", "icons/coffee", (130, 130), position=(0, 60)),
        label("TextCount", "0", 52, INK, "MiddleCenter", box=(420, 80), position=(0, -45)),
        label("Label", label_text, 40, MUTED, "MiddleCenter", box=(420, 64), position=(0, -110), key=label_key),
    ], position=(x, 0), active=active)


def coffee_page():
    # A portrait window is 1080 units wide: the panel narrows to fit it and widens on a wide window.
    middle = node("Middle", [rect(CENTER, (1040, 1000)), image("ui/panel", sliced=True, raycast=True),
                             wide(size=(1400, 1000))], [
        *header("TextTitle", "Coffee machine", "ui_coffee_title"),
        close_button(),
        node("CoffeeContent", [rect(TOP, (980, 320), [0.5, 1]), wide(size=(1300, 320))], [
            cup_item("CoffeeItem", "ui_coffee_in_machine", "In the machine", -240),
            cup_item("BonusCoffeeItem", "ui_coffee_bonus", "Bonus", 240, active=False),
        ], position=(0, -170)),
        label("LabelCurYield", "Rate", 40, MUTED, "MiddleRight", anchors=TOP, box=(300, 60), position=(-200, -560),
              key="ui_coffee_rate"),
        label("TextCurYield", "", 44, INK, "MiddleLeft", anchors=TOP, box=(300, 60), position=(-10, -560),
              pivot=LEFT_MIDDLE),
        label("LabelYieldLimit", "Runs for", 40, MUTED, "MiddleRight", anchors=TOP, box=(300, 60),
              position=(-200, -630), key="ui_coffee_limit"),
        label("TextYieldLimit", "", 44, INK, "MiddleLeft", anchors=TOP, box=(300, 60), position=(-10, -630),
              pivot=LEFT_MIDDLE),
        with_wide(label("TextHint", "", 40, MUTED, "MiddleCenter", anchors=TOP, box=(980, 130), position=(0, -740),
                        key="ui_coffee_hint"), size=(1300, 130)),
        node("NormalClaim", [rect(BOTTOM, (980, 160), [0.5, 0]), wide(size=(1300, 160))], [
            push_button("BtnRecieve", (420, 130), children=[caption("Collect", "ui_collect", 46)]),
        ], position=(0, 50)),
        node("BonusClaim", [rect(BOTTOM, (980, 160), [0.5, 0]), wide(size=(1300, 160))], [
            push_button("BtnRecieve", (420, 130), "ui/button_secondary", position=(-240, 0),
                        children=[caption("Collect", "ui_collect", 46)]),
            push_button("BtnRVRecieve", (420, 130), position=(240, 0), children=[
                caption("Collect + bonus", "ui_collect_bonus", 40, box=(0, -56), position=(0, 24)),
                label("TextProfit", "", 40, WHITE, "MiddleCenter", anchors=STRETCH, box=(0, -70), position=(0, -30)),
            ]),
        ], position=(0, 50), active=False),
    ])
    return screen("GetCoffeePage", [node("Content", [rect(STRETCH, (0, 0))], [middle])])


def go_out_page():
    top = node("Top", [rect(TOP_STRETCH, (0, 150), [0.5, 1]), image("ui/panel_header", sliced=True)], [
        push_button("BtnBack", (220, 100), "ui/button_secondary", anchors=TOP_LEFT, position=(150, -75),
                    children=[caption("Back", "ui_back", 44)]),
        label("TextTitle", "Go out", 54, WHITE, "MiddleCenter", anchors=STRETCH, box=(-600, 0), key="ui_go_out"),
    ])
    map_content = node("Content", [rect(CENTER, (2400, 1500))], [
        picture("ImgMap", "ui/map_city", (0, 0), anchors=STRETCH, preserve=False),
    ])
    middle = node("Middle", [rect(STRETCH, (0, -390)), image(None, "#CFE3D2FF")], [
        node("MapScrollView", [rect(STRETCH, (0, 0)), image(None, CLEAR, raycast=True), {"type": "RectMask"}], [
            node("Viewport", [rect(STRETCH, (0, 0))], [map_content]),
        ]),
    ], position=(0, 45))
    bottom = node("Bottom", [rect(([0, 0], [1, 0]), (0, 240), [0.5, 0]), image("ui/panel", sliced=True)], [
        push_button("BtnBusiness", (460, 150), position=(-260, 0), children=[
            picture("ImgIcon", "ui/icon_trip", (80, 80), position=(-160, 0)),
            caption("Business trip", "ui_business_trip", 44, box=(-120, 0), position=(50, 0)),
        ]),
        push_button("BtnTrip", (460, 150), "ui/button_secondary", position=(260, 0), children=[
            picture("ImgIcon", "ui/icon_travel", (80, 80), position=(-160, 0)),
            caption("Travel", "ui_travel", 44, box=(-120, 0), position=(50, 0)),
        ]),
    ])
    return node("GoOutPage", [rect(STRETCH, (0, 0)), image(None, "#2A2630FF", raycast=True)], [
        node("Content", [rect(STRETCH, (0, 0))], [top, middle, bottom]),
    ])


def go_out_info_page():
    middle = node("Middle", [rect(CENTER, (1040, 760)), image("ui/panel", sliced=True, raycast=True),
                             wide(size=(1200, 760))], [
        *header("TextTitle", "Outings", "ui_go_out_info_title"),
        picture("ImgIcon", "ui/icon_travel", (160, 160), anchors=TOP_LEFT, position=(150, -260)),
        label("TextDES", "", 42, INK, "UpperLeft", anchors=STRETCH, box=(-360, -330), position=(130, -40),
              key="ui_go_out_info"),
        push_button("BtnClose", (320, 120), anchors=BOTTOM, position=(0, 100), children=[caption("OK", "ui_ok", 46)]),
    ])
    return screen("GoOutInfoPage", [node("Content", [rect(STRETCH, (0, 0))], [middle])])


if __name__ == "__main__":
    for page in (band_page("HealthInfoPage", "TextHealthName", "TextHealthDES"),
                 band_page("FavorbilityInfoPage", "TextFavorName", "TextFavorDES"),
                 skill_page(), fire_page(), coffee_page(), go_out_page(), go_out_info_page()):
        write(page)
