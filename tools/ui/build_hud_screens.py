"""Writes the prefabs of the main page, the settlement page, the day-pass card and the nightfall shade.

Run from the repository root: python3 tools/ui/build_hud_screens.py. The node names are the ones the screens'
views bind; positions are on the 1080x1920 reference canvas, and the HUD's parts anchor to the window edges.
"""

import json
import os

from uikit import MIN_TEXT, wide

OUT = os.path.join(os.path.dirname(__file__), "..", "..", "content", "ui")

INK = "#4A3B35FF"
WHITE = "#FFFFFFFF"
CREAM = "#FFF8ECFF"


def rect(amin, amax, pivot, size):
    return {"type": "RectTransform", "anchorMin": list(amin), "anchorMax": list(amax), "pivot": list(pivot),
            "sizeDelta": list(size)}


def node(name, rt, *components, position=None, children=None, active=True):
    n = {"name": name}
    if not active:
        n["active"] = False
    if position is not None:
        n["position"] = list(position)
    n["components"] = [rt, *components]
    if children:
        n["children"] = children
    return n


def image(sprite=None, color=WHITE, raycast=False, sliced=False):
    c = {"type": "Image", "color": color, "raycastTarget": raycast}
    if sprite:
        c["sprite"] = sprite
    if sliced:
        c["imageType"] = "Sliced"
    return c


def text(content, size, color=INK, align="MiddleLeft", wrap=False):
    return {"type": "Text", "text": content, "fontSize": max(size, MIN_TEXT), "color": color, "alignment": align,
            "wrap": wrap}


def loc(key):
    return {"type": "WidgetLocalization", "key": key}


def tooltip(key):
    return {"type": "Tooltip", "key": key}


def button():
    return {"type": "Button", "interactable": True}


def stretch(name, *components, inset=(0, 0), children=None, position=None, active=True):
    return node(name, rect((0, 0), (1, 1), (0.5, 0.5), (-inset[0], -inset[1])), *components,
                children=children, position=position, active=active)


def at(name, anchor, pivot, size, position, *components, children=None, active=True):
    return node(name, rect(anchor, anchor, pivot, size), *components, position=position, children=children,
                active=active)


# ---------------------------------------------------------------- main page

def balance(name, icon, x):
    return at(name, (0, 1), (0, 1), (320, 100), (x, -36),
              image("ui/panel", CREAM, sliced=True),
              children=[
                  at("Icon", (0, 0.5), (0.5, 0.5), (84, 84), (46, 0), image(icon)),
                  node("Text", rect((0, 0), (1, 1), (0, 0.5), (-110, 0)), text("0", 54),
                       position=(96, 0)),
              ])


def notice(name, icon, label_key, label, with_text):
    children = [
        at("Icon", (0, 0.5), (0.5, 0.5), (64, 64), (54, 0), image(icon)),
        node("Title", rect((0, 1), (1, 1), (0, 1), (-110, 60)), text(label, 38, align="MiddleLeft"), loc(label_key),
             position=(96, -12)),
    ]
    if with_text:
        children.append(node("Text", rect((0, 0), (1, 0), (0, 0), (-110, 56)), text("", 36), position=(96, 14)))
    else:
        children[1]["components"][0]["anchorMin"] = [0, 0]
        children[1]["components"][0]["sizeDelta"] = [-110, 0]
        children[1]["position"] = [96, 0]
    return at(name, (0, 1), (0.5, 1), (400, 140 if with_text else 110), (-200, 0),
              image("ui/panel", WHITE, sliced=True), children=children, active=False)


MENU = [
    ("BtnFirmInfo", "icons/fund", "ui_menu_firm", "Firm"),
    ("BtnEmployeeInfo", "ui/icon_hire", "ui_menu_staff", "Staff"),
    ("BtnWorkbenchMod", "ui/icon_upgrade", "ui_menu_stations", "Stations"),
    ("BtnGetOut", "ui/icon_clock", "ui_go_out", "Go out"),
    ("BtnMainTask", "ui/star_on", "ui_menu_tasks", "Tasks"),
    ("BtnMail", "ui/icon_calendar", "ui_menu_mail", "Mail"),
    ("BtnStore", "icons/diamond", "ui_menu_store", "Store"),
]


def main_page():
    top = node("Top", rect((0, 1), (1, 1), (0.5, 1), (0, 400)), children=[
        balance("Money", "icons/fund", 24),
        balance("Diamond", "icons/diamond", 380),
        balance("Coffee", "icons/coffee", 736),
        at("Image", (0, 1), (0, 1), (500, 96), (24, -156), image("ui/panel_header", WHITE, sliced=True), children=[
            at("IconCalendar", (0, 0.5), (0.5, 0.5), (60, 60), (46, 0), image("ui/icon_calendar")),
            at("TextDate", (0, 0.5), (0, 0.5), (190, 80), (84, 0), text("Day 1", 46, WHITE)),
            at("IconClock", (0, 0.5), (0.5, 0.5), (60, 60), (306, 0), image("ui/icon_clock")),
            at("TextTime", (0, 0.5), (0, 0.5), (150, 80), (344, 0), text("08:30", 46, WHITE)),
        ]),
        at("BtnOption", (1, 1), (1, 1), (110, 110), (-24, -148), image("ui/button_secondary", WHITE, True, True),
           button(), tooltip("tip_settings"), children=[at("Icon", (0.5, 0.5), (0.5, 0.5), (72, 72), (0, 0), image("ui/icon_settings"))]),
        at("GameEventBubble", (1, 1), (1, 1), (130, 130), (-20, -278), image("ui/button_primary", WHITE, True, True),
           button(), tooltip("tip_attention"), children=[at("Icon", (0.5, 0.5), (0.5, 0.5), (92, 92), (0, 4), image("ui/icon_attention"))]),
        node("GameEventTips", rect((0, 1), (0, 1), (0, 1), (0, 0)), position=(0, -272), children=[
            notice("EventNewDayItem", "ui/icon_calendar", "ui_new_day", "A new day begins", False),
            notice("EventPaymentItem", "icons/fund", "ui_payday", "Payday", True),
        ]),
    ])
    buttons = []
    width, gap = 150, 4
    start = -(len(MENU) * width + (len(MENU) - 1) * gap) / 2 + width / 2
    for i, (name, icon, key, label) in enumerate(MENU):
        buttons.append(at(name, (0.5, 0.5), (0.5, 0.5), (width, 170), (start + i * (width + gap), 0),
                          image("ui/tab_off", WHITE, True, True), button(), children=[
                              at("Icon", (0.5, 1), (0.5, 1), (84, 84), (0, -16), image(icon)),
                              node("Label", rect((0, 0), (1, 0), (0.5, 0), (0, 56)),
                                   text(label, MIN_TEXT, INK, "MiddleCenter"), loc(key), position=(0, 10)),
                          ]))
    bottom = node("Bottom", rect((0.5, 0), (0.5, 0), (0.5, 0), (1080, 200)), image("ui/panel", CREAM, True, True),
                  position=(0, 16), children=buttons)
    middle = stretch("Middle")
    return node("MainPage", rect((0, 0), (1, 1), (0.5, 0.5), (0, 0)), children=[top, middle, bottom])


# ---------------------------------------------------------------- settlement page

CELL_HEIGHT = 240


def stepper(prefix, label_key, label, y):
    def small_button(name, sign, x):
        return at(name, (1, 1), (0.5, 0.5), (76, 76), (x, y - 70), image("ui/button_primary", WHITE, True, True),
                  button(), children=[stretch("Sign", text(sign, 64, WHITE, "MiddleCenter"), position=(0, 6))])
    down, value, up = ("BtnWageDown", "TextWage", "BtnWageUp") if prefix == "Wage" else ("BtnMHDown", "TextMH", "BtnMHUp")
    return [
        at("Label" + prefix, (1, 1), (0.5, 1), (260, 40), (-146, y), text(label, 30, INK, "MiddleCenter"),
           loc(label_key)),
        small_button(down, "-", -250),
        at(value, (1, 1), (0.5, 0.5), (110, 60), (-146, y - 70), text("", 36, INK, "MiddleCenter")),
        small_button(up, "+", -42),
    ]


def settlement_item():
    head = [
        at("ImgQuality", (0, 0.5), (0, 0.5), (176, 176), (16, 0), image("ui/panel", "#8C9AA8FF", sliced=True)),
        at("ImgIcon", (0, 0.5), (0, 0.5), (156, 156), (26, 2), image("heads/form01")),
        at("Badge", (0, 0), (0.5, 0.5), (68, 68), (176, 44), image("ui/badge_level")),
        at("TextLevel", (0, 0), (0.5, 0.5), (68, 68), (176, 44), text("1", 32, WHITE, "MiddleCenter")),
        at("IconNew", (0, 1), (0, 1), (104, 46), (8, -8), image(None, "#18B610FF"), children=[
            stretch("Label", text("New", 30, WHITE, "MiddleCenter"), loc("ui_new")),
        ], active=False),
        at("SickLeave", (0, 0), (0, 0), (104, 46), (8, 8), image(None, "#EC2C4EFF"),
           children=[stretch("Label", text("Sick", 30, WHITE, "MiddleCenter"), loc("ui_sick_leave"))],
           active=False),
    ]
    info = [
        at("TextName", (0, 1), (0, 1), (420, 56), (222, -16), text("", 44)),
        at("ImgQualityNameBg", (0, 1), (0, 1), (166, 44), (480, -84), image(None, "#8C9AA8FF"),
           children=[stretch("TextQualityName", text("", 30, WHITE, "MiddleCenter"))]),
        at("TextRev", (0, 1), (0, 1), (250, 46), (222, -82), text("", 36)),
        at("TextFavor", (0, 1), (0, 1), (450, 42), (222, -136), text("", 32)),
        at("TextHSE", (0, 1), (0, 1), (450, 42), (222, -184), text("", 32)),
    ]
    steppers = stepper("Wage", "ui_wage_label", "Wage", -8) + stepper("MH", "ui_hours_label", "Hours", -124)
    return at("SettlementItem", (0, 1), (0, 1), (944, CELL_HEIGHT), (0, 0), image("ui/panel", CREAM, True, True),
              children=head + info + steppers, active=False)


def settlement_page():
    # A wide window shows the employees in two columns of wider cards, which give the quality tag its room.
    wide_card = 1040
    wide_list = 2 * wide_card + 14
    middle = at("Middle", (0.5, 0.5), (0.5, 0.5), (1010, 1600), (0, 0), image("ui/panel", WHITE, True, True),
                wide(size=(wide_list + 66, 1600)), children=[
        node("Header", rect((0, 1), (1, 1), (0.5, 1), (0, 130)), image("ui/panel_header", WHITE, sliced=True)),
        node("Title", rect((0, 1), (1, 1), (0.5, 1), (-60, 130)), text("Day's report", 56, WHITE, "MiddleCenter"),
             loc("ui_settlement_title")),
        at("Summary", (0.5, 1), (0.5, 1), (944, 200), (0, -150), image("ui/panel", CREAM, sliced=True),
           wide(size=(wide_list, 200))),
        at("TextEarning", (0.5, 1), (0.5, 1), (880, 56), (0, -164), text("", 42), wide(size=(wide_list - 64, 56))),
        at("TextSpending", (0.5, 1), (0.5, 1), (880, 56), (0, -220), text("", 42), wide(size=(wide_list - 64, 56))),
        at("TextRevenue", (0.5, 1), (0.5, 1), (880, 64), (0, -278), text("", 50), wide(size=(wide_list - 64, 64))),
        at("SettlementScrollView", (0.5, 1), (0.5, 1), (944, 1002), (0, -370),
           {"type": "RectMask"}, wide(size=(wide_list, 1002), columns=2, cell=(wide_card, CELL_HEIGHT)),
           {"type": "ScrollGrid", "cellSize": [944, CELL_HEIGHT], "spacing": [14, 14], "columns": 1,
            "template": "SettlementItem", "wheelStep": 120},
           image(None, "#00000000", True),
           children=[settlement_item()]),
        at("BtnConfirm", (0.5, 0), (0.5, 0), (460, 124), (0, 40), image("ui/button_primary", WHITE, True, True),
           button(), children=[
               node("TextConfirm", rect((0, 0), (1, 1), (0.5, 0.5), (0, 0)), text("Confirm", 50, WHITE, "MiddleCenter"),
                    position=(0, 4)),
           ]),
    ])
    content = stretch("Content", children=[middle])
    return node("SettlementPage", rect((0, 0), (1, 1), (0.5, 0.5), (0, 0)), image(None, "#1E1A2480", True),
                children=[content])


# ---------------------------------------------------------------- day pass and nightfall

def day_pass_page():
    card = at("Middle", (0.5, 0.5), (0.5, 0.5), (820, 300), (0, 0), {"type": "CanvasGroup", "alpha": 0},
              image("ui/panel", WHITE, sliced=True), children=[
                  at("Icon", (0.5, 1), (0.5, 0.5), (110, 110), (0, -90), image("ui/icon_calendar")),
                  node("Text", rect((0, 0), (1, 0), (0.5, 0), (-60, 110)), text("A new day begins", 52, INK,
                                                                                   "MiddleCenter"),
                       loc("ui_new_day"), position=(0, 34)),
              ])
    return node("DayPassPage", rect((0, 0), (1, 1), (0.5, 0.5), (0, 0)), children=[stretch("Content", children=[card])])


def nightfall_page():
    return node("NightfallPage", rect((0, 0), (1, 1), (0.5, 0.5), (0, 0)),
                children=[stretch("Bg", image(None, "#00000000", True))])


def write(name, tree):
    with open(os.path.join(OUT, name + ".json"), "w", encoding="utf-8") as f:
        json.dump(tree, f, indent=1, ensure_ascii=False)
        f.write("\n")


if __name__ == "__main__":
    write("MainPage", main_page())
    write("SettlementPage", settlement_page())
    write("DayPassPage", day_pass_page())
    write("NightfallPage", nightfall_page())
