#!/usr/bin/env python3
"""Writes the game's seventeen tables into content/tables/<AssetName>.json.

Run from the repository root:  python3 tools/content/gen_tables.py
The output is deterministic; content/README.md explains the balance behind the numbers below.
"""

import json
import math
import os
import random
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import names  # noqa: E402
import texts  # noqa: E402

OUT_DIR = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "tables")

texts_out = {}  # key -> (Chinese, English), in insertion order


def text(key, zh, en):
    if key in texts_out and texts_out[key] != (zh, en):
        raise ValueError("two texts for key " + key)
    texts_out[key] = (zh, en)
    return key


def csv(values):
    return ",".join(str(v) for v in values)


def weighted(pairs):
    return ";".join(f"{k}:{w}" for k, w in pairs)


# ---------------------------------------------------------------- office layout

PART_KINDS = [
    # kind, node, Chinese kind, English kind, efficiency % per level, upgrade prices L->L+1 (L = 0..4)
    ("desk", "Desk", "办公桌", "Desk", [4, 8, 13, 19, 27], [100, 100, 250, 600, 1500]),
    ("chair", "Chair", "椅子", "Chair", [3, 6, 10, 15, 21], [80, 80, 200, 500, 1200]),
    ("computer", "Computer", "电脑", "Computer", [5, 10, 16, 24, 35], [150, 150, 400, 1000, 2400]),
    ("cabinet", "Cabinet", "文件柜", "Cabinet", [2, 4, 7, 11, 16], [60, 60, 150, 400, 1000]),
    ("plant", "Plant", "绿植", "Plant", [2, 4, 6, 9, 13], [50, 50, 120, 300, 800]),
]
PART_MAX_LEVEL = 5

PART_LEVEL_NAMES = {
    "desk": [("旧木桌", "Old wooden desk"), ("整洁书桌", "Tidy desk"), ("宽大办公桌", "Wide desk"),
             ("升降桌", "Standing desk"), ("总裁大桌", "Executive desk")],
    "chair": [("折叠椅", "Folding chair"), ("软垫椅", "Padded chair"), ("转椅", "Swivel chair"),
              ("人体工学椅", "Ergonomic chair"), ("真皮老板椅", "Leather chair")],
    "computer": [("旧电脑", "Old computer"), ("办公电脑", "Office PC"), ("双屏电脑", "Dual screens"),
                 ("高性能工作站", "Workstation PC"), ("顶配工作站", "Top workstation")],
    "cabinet": [("纸箱", "Cardboard box"), ("小书架", "Small shelf"), ("文件柜", "Filing cabinet"),
                ("钢制文件柜", "Steel cabinet"), ("智能储物柜", "Smart locker")],
    "plant": [("小仙人掌", "Little cactus"), ("绿萝", "Pothos"), ("龟背竹", "Monstera"),
              ("橄榄树", "Olive tree"), ("室内花园", "Indoor garden")],
}

PART_LEVEL_DES = {
    "desk": ("桌面越宽敞，做事越顺手。", "More room on the desk, smoother work."),
    "chair": ("坐得舒服，才能专心工作。", "A comfortable seat keeps the mind on the job."),
    "computer": ("电脑越快，等待越少。", "A faster computer means less waiting."),
    "cabinet": ("文件归档整齐，找东西不再费时。", "Files in order, no time lost searching."),
    "plant": ("一点绿色让人心情舒畅。", "A little green lifts everyone's spirits."),
}

# Blocks of six cubicles: id, sign group (1 = left side of the floor), unlock price, unlock seconds,
# price factor of the part upgrades, part-level total that counts as "fully fitted" (MaxLevel).
BLOCKS = [
    (2001, 1, 0, 0, 1.0, 10),
    (2002, 2, 3000, 120, 1.5, 15),
    (2003, 1, 15000, 600, 2.0, 20),
    (2004, 2, 60000, 1800, 3.0, 25),
]
CUBICLES_PER_BLOCK = 6
FIRST_CUBICLE = 20101

GYM, LOUNGE, REST_ROOM, MEETING = 20001, 20003, 20004, 20005


def round_price(value):
    step = 10 if value < 1000 else 50
    return int(math.ceil(value / step) * step)


def build_office():
    builds, parts, groups = [], [], []
    resources = []
    for index, (kind, node, _zh, _en, _effect, _cost) in enumerate(PART_KINDS, start=1):
        for level in range(1, PART_MAX_LEVEL + 1):
            resources.append({"Key": resource_key(index, level), "PartsRes": f"{node}:cubicle/{kind}_{level}"})

    # Rooms and facilities. Only the gym is bought; the others are part of the floor from the start.
    room_names = {
        GYM: ("健身房", "Gym"),
        LOUNGE: ("休闲区", "Lounge"),
        REST_ROOM: ("茶水间", "Pantry"),
        MEETING: ("会议区", "Meeting area"),
    }
    room_use_time = {GYM: 30, LOUNGE: 20, REST_ROOM: 20, MEETING: 60}
    for room_id in (GYM, LOUNGE, REST_ROOM, MEETING):
        zh, en = room_names[room_id]
        is_gym = room_id == GYM
        builds.append({
            "Key": room_id, "Name": text(f"build_name_{room_id}", zh, en), "ResName": "", "PartsID": "",
            "Type": 1, "SignGroup": 0, "Scale": "10", "TwinsMark": 0, "UseTime": room_use_time[room_id],
            "UnlockBuild_Talk": "", "LowLevel_Talk": "", "NeedUnlock": "", "MaxLevel": 0,
            "UnlockTips": text("tips_unlock_gym", "花费资金建造健身房，完工后员工可以来这里锻炼。",
                               "Pay to build the gym; once it is finished your staff can work out there.")
            if is_gym else "",
            "Lock_needType": 1001 if is_gym else 0, "Lock_needValue": 8000 if is_gym else 0,
            "Lock_needTime": 600 if is_gym else 0,
        })

    cubicle_id = FIRST_CUBICLE
    previous_block_first = None
    previous_block_target = None
    for block_id, sign_group, price, seconds, factor, target in BLOCKS:
        first = cubicle_id
        ids = list(range(first, first + CUBICLES_PER_BLOCK))
        if previous_block_first is None:
            need, tips = "", ""
        else:
            need = f"{previous_block_first}:-1"
            number = previous_block_first - FIRST_CUBICLE + 1
            tips = text(f"tips_unlock_block_{block_id}",
                        f"先把{number:02d}号工位的配件升级到总等级{previous_block_target}。",
                        f"First fit out workstation {number:02d} to a total part level of {previous_block_target}.")
        for cid in ids:
            number = cid - FIRST_CUBICLE + 1
            part_ids = [cid * 10 + k for k in range(1, len(PART_KINDS) + 1)]
            builds.append({
                "Key": cid, "Name": text(f"build_name_{cid}", f"{number:02d}号工位", f"Workstation {number:02d}"),
                "ResName": "prefabs/Cubicle", "PartsID": csv(part_ids), "Type": 2, "SignGroup": sign_group,
                "Scale": "0", "TwinsMark": 0, "UseTime": 0, "UnlockBuild_Talk": "", "LowLevel_Talk": "",
                "NeedUnlock": need, "MaxLevel": target, "UnlockTips": tips,
                "Lock_needType": 1001 if price > 0 else 0, "Lock_needValue": price, "Lock_needTime": seconds,
            })
            for kind_index, (kind, _node, _zh, _en, effect, cost) in enumerate(PART_KINDS, start=1):
                parts.append(part_row(cid * 10 + kind_index, kind_index, kind, effect,
                                      [round_price(c * factor) for c in cost]))
        groups.append({
            "Key": block_id, "BuildID": csv(ids), "NeedUnlock": need, "UnlockTips": tips,
            "Lock_needType": 1001 if price > 0 else 0, "Lock_needValue": price, "Lock_needTime": seconds,
        })
        previous_block_first, previous_block_target = first, target
        cubicle_id += CUBICLES_PER_BLOCK
    return builds, parts, resources, groups


def resource_key(kind_index, level):
    return 30000 + kind_index * 10 + level


def part_row(part_id, kind_index, kind, effect, cost):
    names_keys, des_keys = [], []
    zh_kind, en_kind = PART_KINDS[kind_index - 1][2], PART_KINDS[kind_index - 1][3]
    for level in range(1, PART_MAX_LEVEL + 1):
        zh, en = PART_LEVEL_NAMES[kind][level - 1]
        names_keys.append(text(f"part_{kind}_name_{level}", f"{zh}（{level}级）", f"{en} (Lv{level})"))
        des_zh, des_en = PART_LEVEL_DES[kind]
        des_keys.append(text(f"part_{kind}_des_{level}",
                             f"{des_zh}{zh_kind}{level}级：效率+{effect[level - 1]}%。",
                             f"{des_en} {en_kind} level {level}: +{effect[level - 1]}% efficiency."))
    return {
        "Key": part_id, "Name": csv(names_keys),
        "Resource": csv(resource_key(kind_index, lv) for lv in range(1, PART_MAX_LEVEL + 1)),
        "SmokeNode": "Smoke", "Des": csv(des_keys), "StartLevel": 1, "UnlockLevel": 0, "BuildLevel": "",
        "Icon01": f"icons/part_{kind}", "Icon02": f"icons/part_{kind}_selected",
        "Icon03": csv(f"icons/{kind}_{lv}" for lv in range(1, PART_MAX_LEVEL + 1)),
        "Level": PART_MAX_LEVEL, "CostType": 1001, "CostValue": csv(cost), "AddType1": "efficiency",
        "AddValue1": csv(effect), "AddType2": "", "AddValue2": "", "AddType3": "", "AddValue3": "",
        "SpineID": "", "AnimationID": "", "HideRule01": "", "HideRule02": "",
    }


# ---------------------------------------------------------------- employees

FORMS = [(100 + i, 1 if i <= 5 else 2) for i in range(1, 11)]  # key, sex (1 male, 2 female)


def build_forms():
    rows = []
    for key, sex in FORMS:
        number = key - 100
        rows.append({
            "Key": key, "Sex": sex, "PrefabName": f"figures/form{number:02d}",
            "SpriteName": f"portraits/form{number:02d}", "Icon": f"heads/form{number:02d}",
            "SpineID": sex, "Talk": "",
        })
    return rows


ALL_FORMS = csv(key for key, _ in FORMS)

SKILLS = [
    # key, type, values per level, employee level at which each skill level is reached
    (101, 1, [5, 8, 12, 16, 20], [1, 10, 20, 35, 50]),
    (102, 1, [3, 6, 9, 13, 18], [1, 8, 16, 28, 45]),
    (201, 2, [5, 10, 15, 20, 25], [1, 12, 24, 40, 60]),
    (301, 3, [5, 10, 15, 20, 25], [1, 12, 24, 40, 60]),
    (401, 4, [1, 2, 3, 4, 5], [1, 15, 30, 45, 65]),
]


def build_skills():
    return [{
        "Key": key, "Name": key, "Icon": f"icons/skill_{key}", "Level": csv(range(1, len(values) + 1)),
        "UnlockLevel": csv(unlock), "Des": key, "Type": kind, "Value": csv(values),
    } for key, kind, values, unlock in SKILLS]


NO_SKILL = weighted([(0, 100)])
SKILL_COMMON = weighted([(0, 70), (101, 8), (102, 8), (201, 5), (301, 5), (401, 4)])
SKILL_GOOD = weighted([(0, 30), (101, 20), (102, 20), (201, 10), (301, 10), (401, 10)])
SKILL_GREAT = weighted([(101, 30), (102, 25), (201, 15), (301, 15), (401, 15)])
NEEDS = weighted([(GYM, 30), (REST_ROOM, 35), (LOUNGE, 20), (MEETING, 15)])

# key, quality, produce per hour, expected salary per day, expected hours, mood, health, use-build row,
# first and second skill slot. Ranges are drawn with the upper end excluded.
WORKERS = [
    (50101, 1, (30, 38), (150, 200), 8, (60, 91), (75, 101), 1, SKILL_COMMON, NO_SKILL),
    (50102, 1, (34, 42), (180, 230), 8, (55, 86), (70, 96), 2, SKILL_COMMON, NO_SKILL),
    (50103, 1, (27, 34), (140, 180), 7, (65, 96), (80, 101), 3, SKILL_COMMON, NO_SKILL),
    (50201, 2, (50, 62), (280, 350), 8, (60, 91), (75, 101), 1, SKILL_GOOD, NO_SKILL),
    (50202, 2, (55, 68), (320, 400), 8, (55, 86), (70, 96), 2, SKILL_GOOD, NO_SKILL),
    (50203, 2, (48, 58), (260, 330), 9, (65, 96), (75, 101), 3, SKILL_GOOD, SKILL_COMMON),
    (50301, 3, (85, 105), (480, 600), 8, (60, 91), (75, 101), 1, SKILL_GREAT, SKILL_COMMON),
    (50302, 3, (90, 112), (520, 650), 8, (60, 91), (70, 96), 2, SKILL_GREAT, SKILL_COMMON),
    (50303, 3, (80, 98), (450, 560), 9, (65, 96), (80, 101), 3, SKILL_GREAT, SKILL_GOOD),
    (50401, 4, (140, 175), (800, 1000), 8, (70, 101), (80, 101), 1, SKILL_GREAT, SKILL_GOOD),
    (50402, 4, (150, 190), (900, 1120), 8, (70, 101), (80, 101), 2, SKILL_GREAT, SKILL_GREAT),
]


def build_workers():
    rows = []
    for key, quality, produce, salary, hours, mood, health, use_build, skill1, skill2 in WORKERS:
        # Every hire must pay for itself at the expected hours with no bonuses at all.
        assert produce[0] * hours > salary[1] - 1, key
        rows.append({
            "Key": key, "FormID": ALL_FORMS, "Quality": quality, "Atk1": csv(produce), "Atk2": csv(salary),
            "Atk3": hours, "Mood": csv(mood), "Health": csv(health), "NeedBuild": NEEDS, "UseBuild": use_build,
            "Skill1": skill1, "Skill2": skill2,
        })
    return rows


def build_recruit():
    common = weighted([(50101, 30), (50102, 25), (50103, 25), (50201, 8), (50202, 6), (50203, 6)])
    rare = weighted([(50201, 30), (50202, 30), (50203, 25), (50301, 15)])
    diamond = weighted([(50201, 30), (50202, 25), (50203, 20), (50301, 12), (50302, 8), (50303, 5)])
    epic = weighted([(50301, 35), (50302, 30), (50303, 20), (50401, 10), (50402, 5)])
    return [
        {"Key": 70001, "Type": 1001, "Value": 300, "MaxRefresh": -1, "FreeInterval": 0, "RefreshWorker": common,
         "MinimuTimes": -1, "MinimuQuality": 0, "MinimuWorker": ""},
        {"Key": 70002, "Type": 0, "Value": 0, "MaxRefresh": 5, "FreeInterval": 300, "RefreshWorker": common,
         "MinimuTimes": 5, "MinimuQuality": 2, "MinimuWorker": rare},
        {"Key": 70003, "Type": 1002, "Value": 80, "MaxRefresh": -1, "FreeInterval": 0, "RefreshWorker": diamond,
         "MinimuTimes": 5, "MinimuQuality": 3, "MinimuWorker": epic},
    ]


def build_names():
    """Keys 1001..1999, each a male and a female name in both languages, without repeats."""
    rng = random.Random(20240611)

    def pairs(given, family, count):
        combos = [(g, f) for g in given for f in family]
        rng.shuffle(combos)
        return combos[:count]

    count = 999
    en_male = pairs(names.EN_MALE, names.EN_FAMILY, count)
    en_female = pairs(names.EN_FEMALE, names.EN_FAMILY, count)
    zh_male = pairs(names.ZH_MALE, names.ZH_FAMILY, count)
    zh_female = pairs(names.ZH_FEMALE, names.ZH_FAMILY, count)
    rows = []
    for i in range(count):
        key = 1001 + i
        male = text(f"name_m_{key}", zh_male[i][1] + zh_male[i][0], f"{en_male[i][0]} {en_male[i][1]}")
        female = text(f"name_f_{key}", zh_female[i][1] + zh_female[i][0], f"{en_female[i][0]} {en_female[i][1]}")
        rows.append({"Key": key, "MaleName": male, "FemaleName": female})
    return rows


MAX_LEVEL = 80
LEVEL_COST_BASE = {1: 25, 2: 40, 3: 60, 4: 90}
LEVEL_ATK_BASE = {1: 2, 2: 3, 3: 5, 4: 8}
LEVEL_ATK_STEP = {1: 1, 2: 1, 3: 2, 4: 3}


def level_up_cost(quality, level):
    """Coffee for going from `level` to `level` + 1."""
    return int(math.ceil(LEVEL_COST_BASE[quality] * level ** 1.4))


def level_produce_gain(quality, level):
    """Produce per hour gained when levelling up from `level`."""
    return LEVEL_ATK_BASE[quality] + (level // 10) * LEVEL_ATK_STEP[quality]


def build_levels():
    rows = []
    total = {q: 0 for q in LEVEL_COST_BASE}
    for level in range(1, MAX_LEVEL + 1):
        row = {"Key": 40000 + level, "Level": level, "Type": 0}
        for q in sorted(LEVEL_COST_BASE):
            row[f"Value{q}"] = total[q]
        for q in sorted(LEVEL_COST_BASE):
            row[f"Atk{q}"] = level_produce_gain(q, level)
        rows.append(row)
        for q in total:
            total[q] += level_up_cost(q, level)
    return rows


# ---------------------------------------------------------------- condition and animation tables

ANIMATIONS = [
    # key, clip, milliseconds, change, next clips
    (1000, "idle_front", 0, False, ""),
    (1001, "walk_front", 0, False, ""),
    (1002, "walk_back", 0, False, ""),
    (1003, "idle_back", 0, False, ""),
    (1004, "clockin", 0, False, ""),
    # work at the desk, one small chain per mood band
    (1101, "work_type", 8000, True, "1102,1103"),
    (1102, "work_happy", 3000, True, "1101"),
    (1103, "work_think", 4000, True, "1101"),
    (1201, "work_type", 8000, True, "1202"),
    (1202, "work_think", 4000, True, "1201"),
    (1301, "work_type", 6000, True, "1302,1303"),
    (1302, "work_tired", 5000, True, "1301"),
    (1303, "work_think", 4000, True, "1301"),
    (1401, "work_tired", 6000, True, "1402"),
    (1402, "work_sad", 5000, True, "1401"),
    (1501, "work_sad", 0, False, ""),
    # slacking off
    (2001, "slack_phone", 0, False, ""),
    (2002, "slack_sleep", 0, False, ""),
    (2003, "slack_snack", 0, False, ""),
    # gym
    (3001, "run", 0, False, ""),
    (3002, "yoga", 0, False, ""),
    (3003, "chinup", 0, False, ""),
    (3004, "barbell_up", 1200, True, "3005"),
    (3005, "barbell_down", 1200, True, "3004"),
    # pantry
    (4001, "eat", 0, False, ""),
    (4002, "drink", 0, False, ""),
    # meetings
    (5001, "meeting_front", 0, False, ""),
    (5002, "meeting_back", 0, False, ""),
    (5003, "speech", 0, False, ""),
]


def build_animations():
    return [{"Key": key, "Name": clip, "Time": ms, "Circulation": True, "Change": change, "Interval": 0,
             "Nextid": nxt} for key, clip, ms, change, nxt in ANIMATIONS]


def build_spines():
    rows = []
    for key, lazy in ((1, "2001,2002,2003"), (2, "2001,2003,2002")):
        rows.append({
            "Key": key, "Spine": "skeletons/figure",
            "Animation_Walk_front": "1001", "Animation_Walk_theback": "1002",
            "Animation_Idle_front": "1000", "Animation_Idle_theback": "1003",
            "Animation_Clockin": "1004", "Animation_lazy": lazy, "Animation_Officelazy": lazy,
            "Animation_Room1_Run1": "3001", "Animation_Room1_Run2": "3001", "Animation_Room1_Run3": "3001",
            "Animation_Room1_yoga": "3002",
            "Animation_Room1_Chinups01": "3003", "Animation_Room1_Chinups02": "3003",
            "Animation_Room1_Chinups03": "3003",
            "Animation_Room1_barbell01": "3004", "Animation_Room1_barbell02": "3004",
            "Animation_Room1_barbell03": "3004",
            "Animation_Room2": "1000", "Animation_Room3": "4002",
            "Animation_Room4_eat": "4001", "Animation_Room4_drink": "4002",
            "Animation_Room5_front": "5001", "Animation_Room5_theback": "5002", "Animation_Room5_speech": "5003",
            "Animation_Room6": "1000", "Animation_Room7": "1000", "Animation_Room8": "1000",
        })
    return rows


HEALTH_BANDS = [
    # key, low, high, efficiency penalty, sick chance %, sick days (upper end excluded), tips, zh, en, zh des, en des
    (1, 80, 100, 0, 0, (1, 2), 0, "精力充沛", "Fit",
     "状态极佳，效率不受影响，也不会请病假。", "In great shape: no efficiency loss and no sick days."),
    (2, 60, 79, 5, 0, (1, 2), 1, "有点疲惫", "A bit tired",
     "效率-{0}%。让工时回到期望值，健康就不会继续下降。",
     "Efficiency -{0}%. Keep hours at what they asked for and health stops falling."),
    (3, 40, 59, 15, 8, (1, 3), 1, "身体透支", "Run down",
     "效率-{0}%，每天早上有{1}%的几率请病假。", "Efficiency -{0}%, and a {1}% chance each morning of calling in sick."),
    (4, 20, 39, 30, 20, (2, 4), 2, "精疲力竭", "Worn out",
     "效率-{0}%，每天早上有{1}%的几率请病假。", "Efficiency -{0}%, and a {1}% chance each morning of calling in sick."),
    (5, 0, 19, 50, 40, (2, 4), 2, "病倒边缘", "Near collapse",
     "效率-{0}%，每天早上有{1}%的几率请病假。", "Efficiency -{0}%, and a {1}% chance each morning of calling in sick."),
]

MOOD_BANDS = [
    # key, low, high, slack-off chance %, plan interval (game minutes), tips, work clips, zh, en, zh des, en des
    (1, 80, 100, 5, 120, 0, "1101,1102", "心情愉快", "Cheerful",
     "干劲十足，只有{0}%的几率摸鱼。", "Full of drive: only a {0}% chance of slacking off."),
    (2, 60, 79, 10, 90, 0, "1201", "心平气和", "Content",
     "工作稳定，有{0}%的几率摸鱼。", "Steady at work, with a {0}% chance of slacking off."),
    (3, 40, 59, 25, 60, 1, "1301", "心神不宁", "Restless",
     "有{0}%的几率摸鱼。把工资调回100%可以止住心情下滑。",
     "A {0}% chance of slacking off. Put the wage back to 100% to stop the slide."),
    (4, 20, 39, 45, 40, 2, "1401", "满腹牢骚", "Grumpy",
     "有{0}%的几率摸鱼，经常离开座位。", "A {0}% chance of slacking off, often away from the desk."),
    (5, 0, 19, 70, 20, 2, "1501", "心灰意冷", "Miserable",
     "有{0}%的几率摸鱼，几乎无心工作。", "A {0}% chance of slacking off; barely working at all."),
]


def build_health():
    rows = []
    for key, low, high, eff, sick, days, tips, zh, en, zh_des, en_des in HEALTH_BANDS:
        rows.append({
            "Key": key, "Name": text(f"health_name_{key}", zh + "（{0}-{1}）", en + " ({0}-{1})"),
            "Interval": f"{low},{high}", "Efficiency": eff, "SickPro": sick, "SickDays": csv(days), "Tips": tips,
            "TipsDes": text(f"health_des_{key}", zh_des, en_des),
        })
    return rows


def build_mood():
    rows = []
    for key, low, high, pro, interval, tips, clips, zh, en, zh_des, en_des in MOOD_BANDS:
        rows.append({
            "Key": key, "Name": text(f"mood_name_{key}", zh + "（{0}-{1}）", en + " ({0}-{1})"),
            "Interval": f"{low},{high}", "NegativePro": pro, "NegativeWeight": "", "LostMoney": 0,
            "IntervalTime": interval, "Tips": tips, "TipsDes": text(f"mood_des_{key}", zh_des, en_des),
            "AnimationID": clips,
        })
    return rows


def build_usebuild():
    return [
        {"Key": 1, "BuildWeight": weighted([(REST_ROOM, 60), (GYM, 40)])},
        {"Key": 2, "BuildWeight": weighted([(GYM, 60), (REST_ROOM, 40)])},
        {"Key": 3, "BuildWeight": weighted([(REST_ROOM, 50), (LOUNGE, 30), (GYM, 20)])},
    ]


GLOBALS = [
    ("moveSpeed", 3),
    ("talkTime_min", 8),
    ("talkTime_max", 20),
    ("lostMoney_time", 6),
    ("negativeTimes_min", 30),
    ("negativeTimes_max", 90),
    ("buildEvent_pro", 35),
    ("buildTimes_min", 60),
    ("buildTimes_max", 150),
    ("meetingProbability", 25),
    ("meetingTimes_min", 1),
    ("meetingTimes_max", 3),
    ("healthyAdd", 12),
    ("hourRatio_min", 6),
    ("hourRatio_max", 12),
    ("hourRatio_scale", 1),
    ("moneyRatio_min", 50),
    ("moneyRatio_max", 150),
    ("moneyRatio_scale", 10),
    ("salaryMood_reduce", 20),
    ("hourHealthy_reduce", 20),
    ("RecruitCell", 200),
    ("coffeeProduce", 2),
    ("coffeeTimes_max", 20),
    ("coffeeProfit", 20),
    ("viewCoffee_btn", 10),
    ("buildTime_reduce", 10),
]

# ---------------------------------------------------------------- tasks and store

FUND, DIAMOND, COFFEE = 1001, 1002, 3

# key, kind (1 staff, 2 block, 3 gym, 4 part level, 5 fund, 6 day, 7 employee level), target, Diamond reward,
# zh and en name ({0} is the target). Rewards follow the firm's pace: the early ones pay for a Diamond refresh
# (80), the later ones add up to the 200 of the third recruitment slot and a few guaranteed refreshes more.
TASKS = [
    (80001, 1, 3, 20, "雇用{0}名员工", "Have {0} employees"),
    (80002, 1, 6, 40, "雇用{0}名员工", "Have {0} employees"),
    (80003, 4, 2, 20, "把一个工位零件升到{0}级", "Raise a station part to level {0}"),
    (80004, 2, 2002, 60, "解锁第二个工位区", "Open the second block of stations"),
    (80005, 7, 5, 30, "让一名员工升到{0}级", "Bring an employee to level {0}"),
    (80006, 6, 7, 40, "经营到第{0}天", "Run the firm to day {0}"),
    (80007, 3, 1, 60, "建好健身房", "Build the gym"),
    (80008, 5, 20000, 50, "资金达到{0}", "Hold {0} Fund"),
    (80009, 1, 12, 80, "雇用{0}名员工", "Have {0} employees"),
    (80010, 2, 2003, 100, "解锁第三个工位区", "Open the third block of stations"),
    (80011, 4, 4, 60, "把一个工位零件升到{0}级", "Raise a station part to level {0}"),
    (80012, 7, 10, 60, "让一名员工升到{0}级", "Bring an employee to level {0}"),
    (80013, 6, 30, 100, "经营到第{0}天", "Run the firm to day {0}"),
    (80014, 1, 18, 120, "雇用{0}名员工", "Have {0} employees"),
    (80015, 5, 100000, 120, "资金达到{0}", "Hold {0} Fund"),
    (80016, 2, 2004, 150, "解锁第四个工位区", "Open the fourth block of stations"),
    (80017, 1, 24, 150, "雇用{0}名员工", "Have {0} employees"),
    (80018, 4, 5, 100, "把一个工位零件升到{0}级", "Raise a station part to level {0}"),
]

# key, paid currency, first price, rise per use in a day (%), received currency, amount, zh and en name.
STORE = [
    (90001, FUND, 5000, 50, DIAMOND, 10, "资金换钻石", "Diamonds for Fund"),
    (90002, FUND, 1500, 25, COFFEE, 100, "资金换咖啡", "Coffee for Fund"),
    (90003, FUND, 12000, 25, COFFEE, 1000, "资金换一大箱咖啡", "A crate of coffee for Fund"),
]


def build_tasks():
    return [{"Key": key, "Kind": kind, "Target": target, "Reward": reward,
             "Name": text(f"task_name_{key}", zh, en)} for key, kind, target, reward, zh, en in TASKS]


def build_store():
    for key, pay, price, rise, gain, amount, _, _ in STORE:
        assert price > 0 and rise >= 0 and amount > 0 and pay != gain, key
    return [{"Key": key, "PayType": pay, "PayValue": price, "PayRise": rise, "GainType": gain, "GainValue": amount,
             "Name": text(f"store_name_{key}", zh, en)} for key, pay, price, rise, gain, amount, zh, en in STORE]


def build_globals():
    return [{"Key": key, "Goobal_num": value} for key, value in GLOBALS]


def build_localization():
    for n, (zh, en) in enumerate(texts.LOADING_TIPS, start=1):
        text(f"loading_tips0{n}", zh, en)
    for n, (zh, en) in enumerate(texts.TALK_LINES, start=10):
        text(f"text_talk{n}", zh, en)
    for q, (zh, en) in enumerate(texts.QUALITY_NAMES, start=1):
        text(f"roleability_rare_0{q}", zh, en)
    for key, (zh, en) in list(texts.SCREEN_TEXTS.items()) + list(texts.UI_LABELS.items()) + list(texts.PLATFORM_TEXTS.items()):
        text(key, zh, en)
    return [{"Key": key, "Chinese": zh, "English": en} for key, (zh, en) in texts_out.items()]


def write(name, rows):
    path = os.path.join(OUT_DIR, name + ".json")
    with open(path, "w", encoding="utf-8", newline="\n") as out:
        out.write("[\n")
        out.write(",\n".join(json.dumps(row, ensure_ascii=False) for row in rows))
        out.write("\n]\n")


def main():
    os.makedirs(OUT_DIR, exist_ok=True)
    builds, parts, resources, groups = build_office()
    tables = {
        "BuildTemplate": builds,
        "PartsTemplate": parts,
        "ResourceTemplate": resources,
        "TableGroupTemplate": groups,
        "WorkerTemplate": build_workers(),
        "RecruitTemplate": build_recruit(),
        "FormTemplate": build_forms(),
        "NameTemplate": build_names(),
        "SkillTemplate": build_skills(),
        "LevelTemplate": build_levels(),
        "HealthTemplate": build_health(),
        "MoodTemplate": build_mood(),
        "UsebuildTemplate": build_usebuild(),
        "SpineTemplate": build_spines(),
        "AnimationTemplate": build_animations(),
        "GlobalTemplate": build_globals(),
        "TaskTemplate": build_tasks(),
        "StoreTemplate": build_store(),
    }
    tables["LocalizationTemplate"] = build_localization()
    for name, rows in tables.items():
        write(name, rows)
    print(f"wrote {len(tables)} tables to {os.path.normpath(OUT_DIR)}")


if __name__ == "__main__":
    main()
