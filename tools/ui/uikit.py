"""Small builders for screen prefabs (content/ui/<Name>.json): nodes with a rect transform and the widgets the
engine reads (Image, Text, Button, ScrollGrid, CanvasGroup, WidgetLocalization). Canvas units, Y upwards."""
import json
import os

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
UI_DIR = os.path.join(ROOT, "content", "ui")

INK = "#4A3B35FF"       # body text on the cream panels
MUTED = "#8A7A70FF"     # secondary text
WHITE = "#FFFFFFFF"
DIM = "#1E1A24A6"       # the veil behind a pop-up
CLEAR = "#00000000"     # catches taps, draws nothing

# The smallest font size in canvas units: a landscape window shows 1700 canvas units over its height, so this is
# 12 px at 800x600 and 14 px at 1280x720, the least a person reads comfortably. Screens never go below it.
MIN_TEXT = 34

# The HUD's bottom bar takes this much of the canvas height; panels that leave the floor playable stay above it.
BOTTOM_BAR_CLEARANCE = 240
# A side panel stands this far in from the window's right edge (the camera shows the selected object beside it).
SIDE_MARGIN = 24

STRETCH = ([0, 0], [1, 1])
CENTER = ([0.5, 0.5], [0.5, 0.5])
TOP = ([0.5, 1], [0.5, 1])
BOTTOM = ([0.5, 0], [0.5, 0])
TOP_LEFT = ([0, 1], [0, 1])
TOP_RIGHT = ([1, 1], [1, 1])
TOP_STRETCH = ([0, 1], [1, 1])
BOTTOM_STRETCH = ([0, 0], [1, 0])


def rect(anchors=CENTER, size=(100, 100), pivot=None):
    anchor_min, anchor_max = anchors
    if pivot is None:
        pivot = [0.5, 0.5]
    return {"type": "RectTransform", "anchorMin": list(anchor_min), "anchorMax": list(anchor_max),
            "pivot": list(pivot), "sizeDelta": list(size)}


def image(sprite=None, color=WHITE, sliced=False, raycast=False, preserve=False):
    component = {"type": "Image", "color": color, "raycastTarget": raycast}
    if sprite:
        component["sprite"] = sprite
    if sliced:
        component["imageType"] = "Sliced"
    if preserve:
        component["preserveAspect"] = True
    return component


def text(content="", size=40, color=INK, align="MiddleLeft", wrap=True):
    return {"type": "Text", "text": content, "fontSize": max(size, MIN_TEXT), "color": color, "alignment": align,
            "wrap": wrap}


def localized(key):
    return {"type": "WidgetLocalization", "key": key}


def button():
    return {"type": "Button", "interactable": True}


def wide(size=None, position=None, columns=0, cell=None):
    """The node's layout when the window is wide enough for two portrait widths: its own values stay the portrait one."""
    result = {"type": "WideLayout", "columns": columns}
    if size is not None:
        result["size"] = list(size)
    if position is not None:
        result["position"] = list(position)
    if cell is not None:
        result["cellSize"] = list(cell)
    return result


def with_wide(item, **layout):
    """The node with its wide layout added (see wide)."""
    item["components"].append(wide(**layout))
    return item


def tooltip(key):
    """A short explanation shown after a hover, for a button whose icon or label does not say what it does."""
    return {"type": "Tooltip", "key": key}


def node(name, components=(), children=(), position=None, active=True):
    result = {"name": name}
    if position is not None:
        result["position"] = list(position)
    if not active:
        result["active"] = False
    result["components"] = list(components)
    if children:
        result["children"] = list(children)
    return result


def label(name, content, size=40, color=INK, align="MiddleLeft", anchors=CENTER, box=(400, 60), position=None,
          key=None, active=True, pivot=None):
    components = [rect(anchors, box, pivot), text(content, size, color, align)]
    if key:
        components.append(localized(key))
    return node(name, components, position=position, active=active)


def picture(name, sprite, box, anchors=CENTER, position=None, color=WHITE, sliced=False, preserve=True, children=(),
            active=True):
    return node(name, [rect(anchors, box), image(sprite, color, sliced, preserve=preserve and not sliced)],
                children, position, active)


def push_button(name, box, sprite="ui/button_primary", anchors=CENTER, position=None, children=(), active=True,
                sliced=True, color=WHITE, extra=()):
    return node(name, [rect(anchors, box), image(sprite, color, sliced, raycast=True), button(), *extra], children,
                position, active)


def caption(content, key=None, size=44, color=WHITE, box=(0, 0), position=None, name="Label", align="MiddleCenter"):
    """A label filling its button (the box grows or shrinks the button's rectangle)."""
    components = [rect(STRETCH, box), text(content, size, color, align)]
    if key:
        components.append(localized(key))
    return node(name, components, position=position)


def close_button(position=(-64, -64)):
    return node("BtnClose", [rect(TOP_RIGHT, (96, 96)), image("ui/button_close", raycast=True), button()],
                position=position)


def blank(name="BtnBlank"):
    """A full-screen clear button behind the panel: a tap beside the panel closes the screen."""
    return node(name, [rect(STRETCH, (0, 0)), image(None, CLEAR, raycast=True), button()])


def header(title_name, content, key=None, height=130, title_size=54):
    """The panel's coloured band and its title."""
    band = node("Header", [rect(TOP_STRETCH, (0, height), [0.5, 1]), image("ui/panel_header", sliced=True)])
    components = [rect(TOP_STRETCH, (-220, height), [0.5, 1]), text(content, title_size, WHITE, "MiddleCenter")]
    if key:
        components.append(localized(key))
    return [band, node(title_name, components)]


def side_panel(name, size, children, color=WHITE):
    """A panel at the window's right edge, above the bottom bar: the floor and the bar stay usable beside it. A
    portrait window is as wide as the panel, so there it fills the width without the margin."""
    return node(name, [rect(([1, 0], [1, 0]), size, [1, 0]), image("ui/panel", color, sliced=True, raycast=True),
                       wide(position=(-SIDE_MARGIN, BOTTOM_BAR_CLEARANCE))],
                children, position=(0, BOTTOM_BAR_CLEARANCE))


def screen(name, children, veil=DIM):
    return node(name, [rect(STRETCH, (0, 0)), image(None, veil, raycast=True)], children)


def write(tree):
    path = os.path.join(UI_DIR, tree["name"] + ".json")
    with open(path, "w", encoding="utf-8", newline="\n") as out:
        out.write(json.dumps(tree, ensure_ascii=False, indent=1) + "\n")
    print("wrote " + os.path.relpath(path, ROOT))
