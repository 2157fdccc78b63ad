#!/usr/bin/env python3
"""Writes the office screens' prefabs: RecruitmentPage, CubicleInfoPage, CubicleUnlockPage and BuildingInfoPage
(content/ui/<Name>.json), laid out on the 1080x1920 reference canvas. The node names are the ones the screens'
views bind. Run from anywhere: python3 tools/ui/office_pages.py"""
from uikit import (BOTTOM, CENTER, CLEAR, INK, MUTED, STRETCH, TOP, TOP_LEFT, TOP_RIGHT, WHITE,
                   blank, caption, close_button, header, image, label, node, picture, push_button, rect, screen,
                   side_panel, text, tooltip, wide, with_wide, write)

LEFT_MIDDLE = [0, 0.5]


def price_row(text_name, icon, position=(0, -30), size=38, color=WHITE):
    """A currency icon and a price text, centred on a button's lower half."""
    return [
        picture("ImgPrice" + icon.split("/")[-1].capitalize(), icon, (48, 48), position=(position[0] - 60, position[1])),
        label(text_name, "0", size, color, "MiddleLeft", box=(180, 56), position=(position[0] - 28, position[1]),
              pivot=LEFT_MIDDLE),
    ]


def left_line(name, y, x=390, width=620, size=36, color=INK, anchors=TOP_LEFT):
    return label(name, "", size, color, "MiddleLeft", anchors=anchors, box=(width, 52), position=(x, y),
                 pivot=[0, 0.5])


# ---------------------------------------------------------------- skill slot


def skill_slot(name, position, anchors=CENTER, box=96):
    return node(name, [rect(anchors, (box, box)), image("ui/panel", sliced=True, raycast=True)], [
        picture("ImgIcon", None, (box - 16, box - 16)),
        node("imgLevel", [rect(CENTER, (44, 44)), image("ui/badge_level")], [
            label("TextSkillLevel", "1", 26, WHITE, "MiddleCenter", box=(44, 44)),
        ], position=(box / 2 - 10, -box / 2 + 10)),
        picture("imgNoSkill", "ui/star_off", (48, 48), color="#FFFFFFB0"),
    ], position)


# ---------------------------------------------------------------- recruitment


# A wide window shows the cards in two columns: the first two on the left, the third with the refresh buttons
# under it on the right; the panel is then as high as two cards.
WIDE_COLUMN = 500
WIDE_RECRUIT_HEIGHT = 1080


def candidate_card(number, y, wide_position):
    card = node("RecruitItem" + str(number), [rect(TOP, (960, 360)), image("ui/panel", sliced=True),
                                              wide(position=wide_position)], [
        picture("ImgQuality", "ui/panel", (220, 220), position=(-340, 50), sliced=True, color="#C9D6C0FF"),
        picture("ImgIcon", "heads/form01", (190, 190), position=(-340, 50)),
        node("ImgQualityNameBg", [rect(CENTER, (200, 56)), image("ui/button_secondary", sliced=True)], [
            label("TextQualityName", "", 30, WHITE, "MiddleCenter", box=(200, 56)),
        ], position=(-340, -115)),
        label("TextName", "", 46, INK, "MiddleLeft", box=(420, 60), position=(-210, 145), pivot=LEFT_MIDDLE),
        picture("ImgLevelBadge", "ui/badge_level", (80, 80), position=(380, 140)),
        label("TextLevel", "1", 32, WHITE, "MiddleCenter", box=(80, 80), position=(380, 140)),
        label("TextRevenue", "", 32, INK, "MiddleLeft", box=(330, 44), position=(-210, 90), pivot=LEFT_MIDDLE),
        label("TextOUTPUT", "", 32, INK, "MiddleLeft", box=(330, 44), position=(-210, 45), pivot=LEFT_MIDDLE),
        label("TextWage", "", 32, INK, "MiddleLeft", box=(330, 44), position=(-210, 0), pivot=LEFT_MIDDLE),
        label("TextMH", "", 32, INK, "MiddleLeft", box=(330, 44), position=(-210, -45), pivot=LEFT_MIDDLE),
        label("TextNeed", "", 28, MUTED, "MiddleLeft", box=(400, 96), position=(-210, -125), pivot=LEFT_MIDDLE),
        label("TextFavor", "", 32, INK, "MiddleLeft", box=(300, 44), position=(140, 90), pivot=LEFT_MIDDLE),
        label("TextHSE", "", 32, INK, "MiddleLeft", box=(300, 44), position=(140, 45), pivot=LEFT_MIDDLE),
        skill_slot("Skill_1", (190, -30), box=80),
        skill_slot("Skill_2", (290, -30), box=80),
        push_button("BtnHire", (220, 100), position=(340, -125), children=[caption("Hire", "ui_hire", 40)]),
        node("img_empty", [rect(STRETCH, (0, 0)), image("ui/panel", "#E4DED6FF", sliced=True)], [
            picture("ImgHired", "ui/icon_hire", (120, 120), position=(0, 40), color="#FFFFFF90"),
            label("TextHired", "Hired", 40, MUTED, "MiddleCenter", box=(600, 60), position=(0, -70),
                  key="ui_candidate_hired"),
        ], active=False),
    ], position=(0, y))
    return card


def locked_slot_card(y, wide_position):
    return node("RecruitItemUnlock", [rect(TOP, (960, 360)), image("ui/panel", "#EFE8DCFF", sliced=True),
                                      wide(position=wide_position)], [
        picture("ImgLock", "ui/icon_lock", (150, 150), position=(-330, 20)),
        label("TextLocked", "Unlock slot", 44, INK, "MiddleLeft", box=(360, 70), position=(-220, 40),
              key="ui_unlock_slot", pivot=LEFT_MIDDLE),
        push_button("BtnUnlock", (320, 140), position=(270, 0), children=[
            caption("Unlock", "text_unlock_office_01", 40, box=(0, -60), position=(0, 30)),
            picture("ImgPriceDiamond", "icons/diamond", (48, 48), position=(-50, -30)),
        ]),
        label("TextDiamondPrice", "0", 38, WHITE, "MiddleLeft", box=(160, 56), position=(300, -30), pivot=LEFT_MIDDLE),
    ], position=(0, y))


def refresh_button(name, x, label_text, key, price_name, icon):
    children = [caption(label_text, key, 36, box=(0, -70), position=(0, 32))]
    if icon:
        children += price_row(price_name, icon, (0, -32), 34)
    else:
        children.append(label(price_name, "", 30, WHITE, "MiddleCenter", box=(290, 84), position=(0, -30)))
    sprite = "ui/button_secondary" if name == "BtnRVRefresh" else "ui/button_primary"
    return push_button(name, (300, 150), sprite, anchors=BOTTOM, position=(x, 120), children=children,
                       extra=[wide(position=(x + WIDE_COLUMN, 120))])


def widened(item):
    """The node moved into the right column of a wide window."""
    x, y = item["position"]
    return with_wide(item, position=(x + WIDE_COLUMN, y))


def recruitment_page():
    bottom = node("Bottom", [rect(CENTER, (1020, 1640)), image("ui/panel", sliced=True, raycast=True),
                             wide(size=(2 * WIDE_COLUMN + 1020, WIDE_RECRUIT_HEIGHT))], [
        *header("TextTitle", "Recruitment", "ui_recruitment_title"),
        close_button(),
        push_button("BtnInfo", (90, 90), "ui/button_secondary", anchors=TOP_LEFT, position=(70, -65),
                    children=[caption("?", None, 54)], extra=[tooltip("tip_recruit_help")]),
        label("TextFreeRefreshTime", "", 34, MUTED, "MiddleCenter", anchors=TOP, box=(900, 50), position=(0, -165)),
        node("RecruitmentGrid", [rect(TOP, (960, 1180), [0.5, 1]), wide(size=(2 * WIDE_COLUMN + 960, 760))], [
            candidate_card(1, -180, (-WIDE_COLUMN, -180)),
            candidate_card(2, -555, (-WIDE_COLUMN, -555)),
            candidate_card(3, -930, (WIDE_COLUMN, -180)),
            locked_slot_card(-930, (WIDE_COLUMN, -180)),
        ], position=(0, -200)),
        widened(label("LabelRareAssurance", "Guaranteed rare", 30, MUTED, "MiddleCenter", anchors=BOTTOM, box=(300, 40),
                      position=(0, 268), key="ui_rare_guarantee")),
        widened(label("TextRareAssurance", "", 30, INK, "MiddleCenter", anchors=BOTTOM, box=(300, 40),
                      position=(0, 230))),
        widened(label("LabelEpicAssurance", "Guaranteed expert", 30, MUTED, "MiddleCenter", anchors=BOTTOM, box=(300, 40),
                      position=(320, 268), key="ui_epic_guarantee")),
        widened(label("TextEpicAssurance", "", 30, INK, "MiddleCenter", anchors=BOTTOM, box=(300, 40),
                      position=(320, 230))),
        refresh_button("BtnMoneyRefresh", -320, "Refresh", "ui_refresh_fund", "TextMoneyPrice", "icons/fund"),
        refresh_button("BtnRVRefresh", 0, "Video", "ui_refresh_video", "TextFreeCounting", None),
        refresh_button("BtnDiamondRefresh", 320, "Refresh", "ui_refresh_diamond", "TextDiamondPrice", "icons/diamond"),
        node("InfoContent", [rect(CENTER, (900, 620)), image("ui/panel", "#FFFDF6FF", sliced=True, raycast=True),
                             {"type": "Button", "interactable": True}], [
            label("TextDES", "", 36, INK, "UpperLeft", anchors=STRETCH, box=(-90, -90)),
        ], active=False),
    ], position=(0, 0))
    return screen("RecruitmentPage", [
        node("Content", [rect(STRETCH, (0, 0))], [
            node("Middle", [rect(STRETCH, (0, 0))], [blank()]),
            bottom,
            node("Mask", [rect(STRETCH, (0, 0)), image(None, CLEAR, raycast=True)], active=False),
        ]),
    ])


# ---------------------------------------------------------------- cubicle info


def tab(name, x):
    return node(name, [rect(CENTER, (300, 100)), image(None, CLEAR, raycast=True), {"type": "Button", "interactable": True}], [
        node("Background", [rect(STRETCH, (0, 0)), image("ui/tab_on", sliced=True)]),
        node("Label", [rect(STRETCH, (0, 0)), text("", 42, INK, "MiddleCenter")]),
    ], position=(x, 0))


def part_cell():
    return node("CubicleUpgradeItemCell", [rect(TOP_LEFT, (180, 200), [0, 1]), image(None, CLEAR, raycast=True),
                                           {"type": "Button", "interactable": True}], [
        node("ImgUnselected", [rect(STRETCH, (0, 0)), image("ui/tab_off", sliced=True)]),
        node("ImgSelected", [rect(STRETCH, (0, 0)), image("ui/tab_on", sliced=True)], active=False),
        picture("ImgIcon", "icons/part_desk", (120, 120), position=(0, 6)),
        node("ImgLevel", [rect(TOP_RIGHT, (60, 60)), image("ui/badge_level")], [
            label("TextLevel", "1", 30, WHITE, "MiddleCenter", box=(60, 60)),
        ], position=(-26, -26)),
        picture("ImgUnlock", "ui/icon_lock", (52, 52), anchors=TOP_RIGHT, position=(-28, -28), active=False),
        label("TextName", "", 22, MUTED, "MiddleCenter", anchors=BOTTOM, box=(170, 30), position=(0, 16), active=False),
    ], active=False)


def upgrade_view():
    return node("CubicleUpgradeView", [rect(STRETCH, (0, -260), [0.5, 0])], [
        label("TextCubicleEfficiency", "", 40, INK, "MiddleCenter", anchors=TOP, box=(960, 60), position=(0, -30)),
        node("ScrollView", [rect(TOP, (948, 200), [0.5, 1]),
                            {"type": "ScrollGrid", "cellSize": [180, 200], "spacing": [12, 0], "columns": 5,
                             "template": "CubicleUpgradeItemCell", "wheelStep": 120}], [part_cell()],
             position=(0, -75)),
        picture("ImgItemFrame", "ui/panel", (280, 280), anchors=TOP_LEFT, position=(200, -450), sliced=True,
                color="#F3EBDDFF"),
        picture("ImgCubicleItem", "icons/desk_1", (230, 230), anchors=TOP_LEFT, position=(200, -450)),
        label("TextItemName", "", 46, INK, "MiddleLeft", anchors=TOP_LEFT, box=(640, 64), position=(380, -340),
              pivot=[0, 0.5]),
        label("TextItemDes", "", 32, MUTED, "UpperLeft", anchors=TOP_LEFT, box=(640, 150), position=(380, -380),
              pivot=[0, 1]),
        label("TextItemEfficiency", "", 38, "#2E8B3EFF", "MiddleLeft", anchors=TOP_LEFT, box=(640, 56),
              position=(380, -560), pivot=[0, 0.5]),
        push_button("BtnUpgradeItem", (560, 150), anchors=BOTTOM, position=(0, 170), children=[
            caption("Upgrade", "ui_upgrade", 44, box=(0, -70), position=(0, 32)),
            picture("ImgPriceFund", "icons/fund", (48, 48), position=(-60, -32)),
        ]),
        label("TextItemUpgradeCost", "0", 38, WHITE, "MiddleLeft", anchors=BOTTOM, box=(200, 56), position=(-24, 138),
              pivot=[0, 0.5]),
    ])


def info_button(name, x, y):
    return node(name, [rect(TOP_LEFT, (64, 64)), image("ui/icon_attention", raycast=True),
                       {"type": "Button", "interactable": True}], position=(x, y))


def employee_view():
    lines_x = 390
    return node("EmployeeInfoView", [rect(STRETCH, (0, -260), [0.5, 0])], [
        picture("ImgQualityBG", "ui/panel", (300, 380), anchors=TOP_LEFT, position=(200, -220), sliced=True,
                color="#C9D6C0FF"),
        picture("ImgPainting", "portraits/form01", (280, 280), anchors=TOP_LEFT, position=(200, -200)),
        node("ImgQualityNameBg", [rect(TOP_LEFT, (230, 60)), image("ui/button_secondary", sliced=True)], [
            label("TextQualityName", "", 32, WHITE, "MiddleCenter", box=(230, 60)),
        ], position=(200, -385)),
        label("TextEmployeeName", "", 50, INK, "MiddleLeft", anchors=TOP_LEFT, box=(460, 70), position=(lines_x, -60),
              pivot=[0, 0.5]),
        picture("ImgLevelBadge", "ui/badge_level", (96, 96), anchors=TOP_LEFT, position=(960, -62)),
        label("TextEmployeeLevel", "1", 36, WHITE, "MiddleCenter", anchors=TOP_LEFT, box=(96, 96),
              position=(960, -62)),
        left_line("TextProfit", -130, lines_x),
        left_line("TextProduce", -182, lines_x),
        left_line("TextSalary", -234, lines_x),
        left_line("TextWorkhour", -286, lines_x),
        left_line("TextEfficiency", -338, lines_x, 500),
        info_button("BtnEfficiencyInfo", 900, -338),
        left_line("TextFavor", -390, lines_x, 500),
        info_button("BtnFavorInfo", 900, -390),
        left_line("TextHealth", -442, lines_x, 500),
        info_button("BtnHealthInfo", 970, -442),
        left_line("TextEmployeeRequirement", -505, 60, 960, 34, MUTED),
        label("TextSkillDes", "Skills", 36, INK, "MiddleLeft", anchors=TOP_LEFT, box=(200, 52), position=(60, -580),
              pivot=[0, 0.5], key="roleability_type_skills"),
        skill_slot("Skill_1", (300, -580), TOP_LEFT, 104),
        skill_slot("Skill_2", (420, -580), TOP_LEFT, 104),
        node("Lover", [rect(TOP_LEFT, (84, 84)), image("ui/icon_mood", raycast=True),
                       {"type": "Button", "interactable": True}], position=(880, -62), active=False),
        push_button("BtnFireEmployee", (330, 140), "ui/button_secondary", anchors=([0, 0], [0, 0]),
                    position=(225, 170), children=[
                        picture("ImgFire", "ui/icon_fire", (64, 64), position=(-95, 0)),
                        caption("Fire", "ui_fire", 42, box=(-80, 0), position=(30, 0)),
                    ]),
        push_button("BtnEmployeeAdjust", (96, 96), "ui/button_secondary", anchors=([0, 0], [0, 0]),
                    position=(460, 170), children=[caption("…", None, 40)], active=False),
        push_button("BtnEmployeeLevelUp", (480, 150), anchors=([1, 0], [1, 0]), position=(-290, 170), children=[
            caption("Level up", "ui_level_up", 44, box=(0, -70), position=(0, 32)),
            picture("ImgPriceCoffee", "icons/coffee", (48, 48), position=(-60, -32)),
            label("TextEmployeeLevelUPCost", "0", 38, WHITE, "MiddleLeft", box=(200, 56), position=(-28, -32),
                  pivot=LEFT_MIDDLE),
        ]),
        node("ImgEmployeeMaxLevel", [rect(([1, 0], [1, 0]), (480, 150)), image("ui/button_disabled", sliced=True)], [
            caption("Max level", "ui_max_level", 44),
        ], position=(-290, 170), active=False),
    ])


def empty_view():
    return node("EmployeeEmptyView", [rect(STRETCH, (0, -260), [0.5, 0])], [
        picture("ImgEmpty", "ui/icon_hire", (220, 220), anchors=TOP, position=(0, -260), color="#FFFFFFC0"),
        label("TextEmpty", "Nobody works at this station yet.", 42, MUTED, "MiddleCenter", anchors=TOP,
              box=(900, 80), position=(0, -440), key="ui_empty_station"),
    ], active=False)


def efficiency_popover():
    line = lambda name, y: label(name, "", 36, INK, "MiddleLeft", anchors=TOP, box=(500, 52), position=(0, y))
    return node("EfficiencyInfoContent", [rect(TOP_RIGHT, (580, 400), [1, 1]),
                                          image("ui/panel", "#FFFDF6FF", sliced=True, raycast=True),
                                          {"type": "Button", "interactable": True}], [
        label("TextEfficiencyTitle", "Efficiency breakdown", 38, INK, "MiddleCenter", anchors=TOP, box=(500, 60),
              position=(0, -50), key="ui_efficiency_breakdown"),
        line("TextSkillInfo", -125),
        line("TextCubicleInfo", -185),
        line("TextLoveInfo", -245),
        line("TextHseInfo", -305),
    ], position=(-40, -590), active=False)


def cubicle_info_page():
    sub_view = node("SubViewContent", [rect(STRETCH, (0, 0))], [
        *header("TextCubicleName", "", None, 120, 50),
        close_button((-64, -60)),
        node("OperateMenu", [rect(([0, 1], [1, 1]), (0, 110), [0.5, 1])], [
            tab("BtnCubicle", -370),
            tab("BtnEmployee", -60),
            push_button("BtnHireEmployee", (340, 100), anchors=CENTER, position=(330, 0), children=[
                picture("ImgHire", "ui/icon_hire", (64, 64), position=(-120, 0)),
                caption("Hire staff", "ui_hire_employee", 38, box=(-80, 0), position=(30, 0)),
            ]),
        ], position=(0, -135)),
        empty_view(),
        employee_view(),
        upgrade_view(),
    ])
    bottom = side_panel("Bottom", (1080, 1220), [sub_view, efficiency_popover()])
    return screen("CubicleInfoPage", [
        node("Content", [rect(STRETCH, (0, 0))], [
            node("Top", [rect(([0, 1], [1, 1]), (0, 200), [0.5, 1])]),
            node("Middle", [rect(STRETCH, (0, 0))], [blank()]),
            bottom,
        ]),
    ], veil=CLEAR)


# ---------------------------------------------------------------- unlock and building info


def cubicle_unlock_page():
    middle = node("Middle", [rect(CENTER, (900, 1060)), image("ui/panel", sliced=True, raycast=True)], [
        *header("TextBuildName", "", None),
        close_button(),
        picture("ImgLock", "ui/icon_lock", (200, 200), anchors=TOP, position=(0, -290)),
        label("TextUnlockDES", "", 40, INK, "MiddleCenter", anchors=TOP, box=(780, 130), position=(0, -480)),
        label("TextSpeedUpDES", "", 40, INK, "MiddleCenter", anchors=TOP, box=(780, 130), position=(0, -480)),
        label("TextUnlockCondition", "", 34, MUTED, "MiddleCenter", anchors=TOP, box=(780, 120), position=(0, -610)),
        label("TextBuildTime", "", 52, "#D9822BFF", "MiddleCenter", anchors=TOP, box=(780, 80), position=(0, -720)),
        push_button("BtnUnlock", (560, 160), anchors=BOTTOM, position=(0, 140), children=[
            node("Text", [rect(STRETCH, (0, -76)), text("Unlock", 46, WHITE, "MiddleCenter")], position=(0, 34)),
            picture("ImgPriceFund", "icons/fund", (52, 52), position=(-70, -36)),
            label("TextUnlockPrice", "0", 40, WHITE, "MiddleLeft", box=(220, 60), position=(-36, -36), pivot=[0, 0.5]),
        ]),
        push_button("BtnRVSpeedUp", (380, 150), "ui/button_secondary", anchors=BOTTOM, position=(-205, 140), children=[
            label("TextSpeedUp", "", 34, WHITE, "MiddleCenter", anchors=STRETCH, box=(-40, 0)),
        ]),
        push_button("BtnCompleteNow", (380, 150), anchors=BOTTOM, position=(205, 140), children=[
            caption("Finish now", "ui_complete_now", 40, box=(0, -70), position=(0, 32)),
            picture("ImgPriceDiamond", "icons/diamond", (48, 48), position=(-50, -32)),
            label("TextCompletePrice", "0", 36, WHITE, "MiddleLeft", box=(160, 56), position=(-20, -32),
                  pivot=LEFT_MIDDLE),
        ]),
    ])
    return screen("CubicleUnlockPage", [node("Content", [rect(STRETCH, (0, 0))], [middle])])


def building_info_page():
    sub_view = node("SubViewContent", [rect(STRETCH, (0, 0))], [
        *header("TextCubicleName", "", None, 120, 50),
        close_button((-64, -60)),
        picture("ImgRoom", "gym/bench_press_idle", (220, 220), anchors=TOP_LEFT, position=(190, -270)),
        label("TextRoomDES", "Your staff work out here to stay healthy.", 40, INK, "MiddleLeft", anchors=TOP_LEFT,
              box=(680, 200), position=(330, -270), key="ui_gym_info", pivot=[0, 0.5]),
    ])
    return screen("BuildingInfoPage", [
        node("Content", [rect(STRETCH, (0, 0))], [
            node("Top", [rect(([0, 1], [1, 1]), (0, 200), [0.5, 1])]),
            node("Middle", [rect(STRETCH, (0, 0))], [blank()]),
            side_panel("Bottom", (1080, 500), [sub_view]),
        ]),
    ], veil=CLEAR)


if __name__ == "__main__":
    for page in (recruitment_page(), cubicle_info_page(), cubicle_unlock_page(), building_info_page()):
        write(page)
