#!/usr/bin/env python3
"""Writes the menu bar's and the gear's screens: FirmInfoPage, StaffPage, StationsPage, TasksPage, MailPage,
StorePage and SettingsPage (content/ui/<Name>.json). They are landscape panels of 2200x1560 canvas units, within the
2267x1700 units an 800x600 window shows and centred on wider ones; lists scroll with the wheel and a drag. Every
text is 34 units or more. Run from anywhere: python3 tools/ui/menu_pages.py"""
from uikit import (CENTER, CLEAR, INK, MUTED, STRETCH, TOP_LEFT, TOP_RIGHT, WHITE, button, caption, close_button,
                   header, image, label, node, picture, push_button, rect, screen, text, wide, with_wide, write)

PANEL = (2200, 1560)
LEFT_MIDDLE = [0, 0.5]
CREAM = "#F4EBDDFF"
GOOD = "#2E8B3EFF"


def menu_screen(name, title_key, title, children, portrait=None):
    """The page's panel; with a portrait size it is that size in a window too narrow for the landscape panel."""
    size = portrait or PANEL
    layout = [wide(size=PANEL)] if portrait else []
    middle = node("Middle", [rect(CENTER, size), image("ui/panel", sliced=True, raycast=True), *layout], [
        *header("TextTitle", title, title_key),
        close_button(),
        *children,
    ])
    return screen(name, [node("Content", [rect(STRETCH, (0, 0))], [middle])])


def at(name, x, y, w, h, components=(), children=(), active=True):
    """A node placed by its top-left corner at (x, -y) from the panel's top-left."""
    return node(name, [rect(TOP_LEFT, (w, h), [0, 1]), *components], children, position=(x, -y), active=active)


def text_at(name, x, y, w, h, content="", size=38, color=INK, align="MiddleLeft", key=None):
    components = [text(content, size, color, align)]
    if key:
        components.append({"type": "WidgetLocalization", "key": key})
    return at(name, x, y, w, h, components)


def tab(name, x, y, w, h, content, key=None, size=38):
    return at(name, x, y, w, h, [image("ui/tab_off", sliced=True, raycast=True), button()],
              [caption(content, key, size, INK)])


def scroll_list(name, x, y, w, h, cell, template, columns=1, spacing=(0, 10)):
    """A list that scrolls with the wheel and a drag; its rows are copies of the hidden template row."""
    return at(name, x, y, w, h, [image(None, CLEAR, raycast=True), {"type": "RectMask"},
                                  {"type": "ScrollGrid", "cellSize": list(cell), "spacing": list(spacing),
                                   "columns": columns, "template": template["name"], "wheelStep": 120}], [template])


def row(name, w, h, children, clickable=False):
    components = [rect(TOP_LEFT, (w, h), [0, 1]), image("ui/tab_off" if clickable else "ui/panel", CREAM if not clickable else WHITE,
                                                       sliced=True, raycast=clickable)]
    if clickable:
        components.append(button())
    return node(name, components, children, active=False)


# ---------------------------------------------------------------- staff

STAFF_COLUMNS = [("Name", 330), ("Quality", 190), ("Level", 150), ("Produce", 190), ("Wage", 180), ("Hours", 150),
                 ("Mood", 140), ("Health", 170), ("Skills", 170), ("Cubicle", 200), ("State", 270)]


# A portrait window gives each employee two lines of narrower columns: (line, width) per column, in order.
STAFF_PORTRAIT = [(0, 300), (0, 170), (0, 130), (0, 170), (0, 170),
                  (1, 130), (1, 130), (1, 150), (1, 150), (1, 190), (1, 250)]
STAFF_LINE = 86


def staff_page():
    filters = [("BtnAll", "Everyone", "ui_staff_filter_all"), ("BtnWorking", "At work", "ui_staff_filter_working"),
               ("BtnSickLeave", "Sick leave", "ui_staff_filter_sick"), ("BtnResting", "Off work", "ui_staff_filter_resting")]
    filter_row = with_wide(node("Filters", [rect(TOP_LEFT, (1000, 90), [0, 1])],
                                [landscape(tab(n, i * 250, 0, 240, 90, c, k), i * 320, 0, 300, 90)
                                 for i, (n, c, k) in enumerate(filters)], position=(20, -160)),
                           size=(1400, 90), position=(30, -160))
    header_cells, row_cells, x = [], [], 0
    line_x = [0, 0]
    for (column, width), (line, portrait_width) in zip(STAFF_COLUMNS, STAFF_PORTRAIT):
        px, py = line_x[line], line * STAFF_LINE
        line_x[line] += portrait_width
        header_cells.append(landscape(at("Col" + column, px, py, portrait_width - 6, 80,
                                         [image("ui/tab_off", sliced=True, raycast=True), button()],
                                         [caption(column, None, 34, INK)]), x, 0, width - 6, 80))
        row_cells.append(landscape(text_at("Text" + column, px + 10, py, portrait_width - 16, 86, "", 34, INK),
                                   x + 10, 0, width - 16, 86))
        x += width
    portrait_width = max(line_x)
    headers = with_wide(node("Columns", [rect(TOP_LEFT, (portrait_width, 2 * STAFF_LINE), [0, 1])], header_cells,
                             position=(20, -260)), size=(x, 80), position=(30, -270))
    staff_row = row("StaffRow", x, 86, row_cells, clickable=True)
    return menu_screen("StaffPage", "ui_staff_title", "Staff", [
        filter_row, headers,
        with_wide(scroll_list("StaffScrollView", 20, 440, portrait_width, 1090, (portrait_width, 2 * STAFF_LINE),
                              staff_row, spacing=(0, 8)), size=(x, 1170), position=(30, -360), cell=(x, 86)),
        label("TextEmpty", "Nobody matches this filter.", 40, MUTED, "MiddleCenter", box=(900, 80),
              key="ui_staff_empty"),
    ], portrait=(1040, 1560))


# ---------------------------------------------------------------- stations

def part_slot(i):
    # A portrait row holds three parts on its first line and two on its second; a wide one all five in a line.
    x, y = 20 + (i % 3) * 320, 120 + (i // 3) * 190
    return with_wide(at("Part%d" % (i + 1), x, y, 280, 180, [image("ui/panel", WHITE, sliced=True)], [
        text_at("TextPart", 10, 4, 260, 92, "", 34, INK),
        text_at("TextEffect", 10, 96, 260, 42, "", 34, GOOD),
        at("BtnUpgrade", 40, 136, 200, 40, [image("ui/button_primary", sliced=True, raycast=True), button()], [
            picture("ImgFund", "icons/fund", (34, 34), position=(-70, 0)),
            label("TextPrice", "", 34, WHITE, "MiddleLeft", box=(140, 40), position=(16, 0)),
        ]),
        text_at("TextMax", 10, 136, 260, 40, "Top level", 34, MUTED, "MiddleCenter", key="ui_stations_max"),
    ]), position=(20 + i * 292, -70))


def stations_page():
    # A portrait window shows the locked blocks under the stations; a wide one beside them.
    station_row = row("StationRow", 1500, 260, [
        text_at("TextName", 20, 10, 360, 54, "", 40, INK),
        landscape(text_at("TextTotal", 20, 64, 960, 54, "", 34, MUTED), 400, 10, 1080, 54),
        *[part_slot(i) for i in range(5)],
    ])
    block_row = row("BlockRow", 580, 380, [
        text_at("TextName", 20, 10, 540, 54, "", 40, INK),
        text_at("TextNeed", 20, 66, 540, 150, "", 34, MUTED, "UpperLeft"),
        picture("ImgFund", "icons/fund", (40, 40), anchors=TOP_LEFT, position=(40, -245)),
        text_at("TextPrice", 70, 222, 480, 46, "", 38, INK),
        text_at("TextState", 20, 274, 540, 96, "", 34, GOOD, "UpperLeft"),
    ])
    return menu_screen("StationsPage", "ui_stations_title", "Stations", [
        with_wide(scroll_list("StationScrollView", 20, 160, 1000, 900, (1000, 510), station_row), size=(1500, 1370),
                  position=(30, -160), cell=(1500, 260)),
        landscape(text_at("LabelBlocks", 20, 1080, 1000, 56, "Blocks still locked", 40, INK, key="ui_stations_blocks"),
                  1570, 160, 600, 56),
        with_wide(scroll_list("BlockScrollView", 20, 1150, 1000, 390, (580, 380), block_row), size=(600, 1300),
                  position=(1570, -230)),
        landscape(text_at("TextNoBlocks", 20, 1160, 1000, 60, "Every block is open.", 38, MUTED, key="ui_no_blocks"),
                  1570, 240, 600, 60),
    ], portrait=(1040, 1560))


# ---------------------------------------------------------------- tasks

def landscape(item, x, y, w=None, h=None):
    """An at() node of the portrait layout, placed at (x, y) (and sized w x h) on a wide window."""
    return with_wide(item, position=(x, -y), size=(w, h) if w is not None else None)


def tasks_page():
    # A portrait window gives each task two lines: its name, then its progress, reward and claim button.
    task_row = row("TaskRow", 2140, 120, [
        landscape(text_at("TextName", 30, 10, 940, 80, "", 40, INK), 30, 20, 920, 80),
        landscape(at("Bar", 30, 135, 400, 30, [image("ui/progress_track", sliced=True)], [
            # The view sizes the fill from the bar's width.
            node("Fill", [rect(([0, 0], [0, 1]), (400, 0), [0, 0.5]), image("ui/progress_fill", sliced=True)]),
        ]), 980, 45, 480, 30),
        landscape(text_at("TextProgress", 430, 110, 260, 80, "", 38, MUTED), 1480, 20, 300, 80),
        with_wide(picture("ImgDiamond", "icons/diamond", (50, 50), anchors=TOP_LEFT, position=(715, -150)),
                  position=(1815, -60)),
        landscape(text_at("TextReward", 745, 110, 85, 80, "", 38, INK), 1850, 20, 120, 80),
        landscape(at("BtnClaim", 830, 108, 170, 84, [image("ui/button_primary", sliced=True, raycast=True), button()],
                     [caption("Claim", "ui_claim", 38)], active=False), 1950, 18),
        landscape(text_at("TextClaimed", 830, 108, 170, 84, "Claimed", 36, GOOD, "MiddleCenter", key="ui_claimed"),
                  1950, 18),
    ])
    return menu_screen("TasksPage", "ui_tasks_title", "Tasks", [
        landscape(text_at("TextDiamonds", 30, 160, 980, 60, "", 40, INK), 30, 160, 1400, 60),
        with_wide(scroll_list("TaskScrollView", 20, 240, 1000, 1290, (1000, 210), task_row), size=(2140, 1290),
                  position=(30, -240), cell=(2140, 120)),
    ], portrait=(1040, 1560))


# ---------------------------------------------------------------- mail

def mail_page():
    # A portrait window shows the list above the open letter; a wide one beside it.
    mail_row = row("MailRow", 780, 120, [
        text_at("TextTitle", 60, 10, 700, 56, "", 38, INK),
        text_at("TextDay", 60, 66, 700, 46, "", 34, MUTED),
        picture("ImgUnread", "ui/icon_mail", (44, 44), anchors=TOP_LEFT, position=(32, -40)),
    ], clickable=True)
    letter = with_wide(at("Letter", 20, 740, 1000, 790, [image("ui/panel", CREAM, sliced=True)], [
        with_wide(text_at("TextLetterTitle", 40, 30, 920, 70, "", 48, INK), size=(1230, 70)),
        with_wide(text_at("TextLetterBody", 40, 130, 920, 620, "", 40, INK, "UpperLeft"), size=(1230, 1200)),
    ]), size=(1310, 1370), position=(860, -160))
    return menu_screen("MailPage", "ui_mail_title", "Mail", [
        with_wide(scroll_list("MailScrollView", 20, 160, 1000, 560, (1000, 120), mail_row), size=(790, 1370),
                  position=(30, -160), cell=(780, 120)),
        letter,
        with_wide(text_at("TextEmpty", 20, 200, 1000, 200, "", 38, MUTED, "UpperLeft", key="ui_mail_empty"),
                  size=(790, 200), position=(30, -200)),
    ], portrait=(1040, 1560))


# ---------------------------------------------------------------- store

def store_page():
    # A portrait window shows one column of cards; a wide one three.
    card = row("StoreItem", 680, 760, [
        text_at("TextName", 30, 30, 620, 110, "", 44, INK, "MiddleCenter"),
        at("ImgGain", 240, 160, 200, 200, [image("icons/diamond", preserve=True)]),
        text_at("TextGain", 30, 380, 620, 80, "", 52, INK, "MiddleCenter"),
        at("BtnBuy", 140, 500, 400, 120, [image("ui/button_primary", sliced=True, raycast=True), button()], [
            picture("ImgFund", "icons/fund", (56, 56), position=(-120, 0)),
            label("TextPrice", "", 44, WHITE, "MiddleLeft", box=(250, 70), position=(40, 0)),
        ]),
        text_at("TextUses", 30, 650, 620, 60, "", 36, MUTED, "MiddleCenter"),
    ])
    store_list = scroll_list("StoreScrollView", 180, 200, 680, 1160, (680, 760), card, columns=1, spacing=(40, 30))
    return menu_screen("StorePage", "ui_store_title", "Store", [
        with_wide(store_list, position=(40, -200), size=(2120, 1160), columns=3),
        landscape(text_at("TextRule", 40, 1390, 960, 130, "", 40, MUTED, "MiddleCenter", key="ui_store_rule"),
                  40, 1420, 2120, 70),
    ], portrait=(1040, 1560))


# ---------------------------------------------------------------- firm history

def firm_page():
    # A portrait window puts the series buttons in two rows over a narrower chart, with today's bars below.
    series = [("Fund", "ui_firm_series_fund"), ("Revenue", "ui_firm_series_revenue"),
              ("Salaries", "ui_firm_series_salaries"), ("Net", "ui_firm_series_net"),
              ("Employees", "ui_firm_series_employees"), ("Coffee", "ui_firm_series_coffee")]
    buttons = with_wide(node("Series", [rect(TOP_LEFT, (1000, 210), [0, 1])],
                             [landscape(tab("Btn" + n, (i % 3) * 330, (i // 3) * 110, 320, 96, n, k), 0, i * 110)
                              for i, (n, k) in enumerate(series)], position=(20, -160)),
                        size=(320, 700), position=(30, -170))
    chart = landscape(at("Chart", 20, 380, 1000, 640, [image("ui/panel", CREAM, sliced=True)], [
        landscape(text_at("TextReadout", 200, 16, 760, 60, "", 42, INK), 200, 16, 1400, 60),
        landscape(text_at("TextMax", 20, 90, 160, 50, "", 34, MUTED, "MiddleRight"), 20, 90, 260, 50),
        landscape(text_at("TextMin", 20, 520, 160, 50, "", 34, MUTED, "MiddleRight"), 20, 780, 260, 50),
        landscape(at("Plot", 190, 100, 790, 440, [image(None, "#FFFDF6FF", raycast=True)], [
            node("Marker", [rect(([0, 0], [0, 1]), (4, 0), [0.5, 0.5]), image(None, "#8A7A70A0")], active=False),
        ]), 300, 100, 1440, 700),
        landscape(text_at("TextFirstDay", 190, 556, 380, 50, "", 34, MUTED), 300, 816, 500, 50),
        landscape(text_at("TextLastDay", 600, 556, 380, 50, "", 34, MUTED, "MiddleRight"), 1240, 816, 500, 50),
    ]), 390, 160, 1780, 900)
    hourly = landscape(at("Hourly", 20, 1040, 1000, 480, [image("ui/panel", CREAM, sliced=True)], [
        landscape(text_at("LabelToday", 30, 16, 940, 56, "Today, hour by hour", 40, INK, key="ui_firm_today"),
                  30, 16, 800, 56),
        landscape(text_at("TextTotal", 30, 76, 940, 56, "", 38, INK, "MiddleRight"), 860, 16, 880, 56),
        landscape(at("Bars", 190, 150, 790, 250, [image(None, "#FFFDF6FF", raycast=True)]), 300, 90, 1440, 280),
        landscape(text_at("TextHour", 190, 410, 790, 50, "", 36, MUTED, "MiddleCenter"), 300, 384, 1440, 50),
    ]), 390, 1080, 1780, 450)
    return menu_screen("FirmInfoPage", "ui_firm_title", "Firm", [
        buttons, chart, hourly,
        landscape(text_at("TextNoHistory", 210, 520, 760, 200, "", 36, MUTED, "UpperLeft", key="ui_firm_no_history"),
                  30, 900, 340, 300),
    ], portrait=(1040, 1560))


# ---------------------------------------------------------------- settings

# A portrait window shows each setting's options on a line under its name; a wide one beside it.
SETTINGS_PORTRAIT = (1040, 1560)
SETTINGS_ROW = 210


def settings_row(name, index, key, title, options):
    children = [text_at("Label", 0, 0, 560, 110, title, 42, INK, key=key)]
    children += options
    y = 180 + (index * 140)
    return with_wide(at(name, 40, 160 + (index * SETTINGS_ROW), 960, SETTINGS_ROW, [], children),
                     size=(1960, 110), position=(120, -y))


def beside(item, x, y=5):
    """A setting's control: on the line under the name, moved beside it (by 600 units) on a wide window."""
    px, py = item["position"]
    return with_wide(item, position=(px + 600, -y))


def option(name, x, content, key=None, w=300):
    return beside(tab(name, x, 105, w, 100, content, key), x)


def settings_page():
    rows = [
        settings_row("RowLanguage", 0, "ui_settings_language", "Language", [
            option("BtnChinese", 0, "中文"), option("BtnEnglish", 340, "English")]),
        settings_row("RowMusic", 1, "ui_settings_music", "Music volume", [
            option("BtnDown", 0, "-", w=140),
            beside(text_at("TextValue", 160, 105, 160, 100, "", 42, INK, "MiddleCenter"), 160),
            option("BtnUp", 340, "+", w=140)]),
        settings_row("RowEffects", 2, "ui_settings_effects", "Sound effects", [
            option("BtnOn", 0, "On", "ui_settings_on"), option("BtnOff", 340, "Off", "ui_settings_off")]),
        settings_row("RowNotation", 3, "ui_settings_numbers", "Numbers", [
            option("BtnShort", 0, "1.23K"), option("BtnFull", 340, "1,234")]),
        settings_row("RowDisplay", 4, "ui_settings_display", "Display", [
            option("BtnWindow", 0, "Window", "ui_settings_window"),
            option("BtnFullscreen", 340, "Fullscreen", "ui_settings_fullscreen")]),
        settings_row("RowFolder", 5, "ui_settings_folder", "Save folder", [
            with_wide(text_at("TextPath", 0, 100, 700, 110, "", 34, MUTED), size=(1060, 110), position=(600, 0)),
            with_wide(at("BtnOpen", 720, 105, 240, 100, [image("ui/button_primary", sliced=True, raycast=True), button()],
                         [caption("Open", "ui_settings_open", 40)]), position=(1700, -5))]),
    ]
    return menu_screen("SettingsPage", "ui_settings_title", "Settings", [
        *rows,
        with_wide(text_at("TextVersion", 40, 1440, 960, 60, "", 36, MUTED), size=(1960, 60), position=(120, -1420)),
    ], portrait=SETTINGS_PORTRAIT)


if __name__ == "__main__":
    for page in (firm_page(), staff_page(), stations_page(), tasks_page(), mail_page(), store_page(), settings_page()):
        write(page)
