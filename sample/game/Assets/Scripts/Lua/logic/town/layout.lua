-- The map of the town. x runs to the right and z away from the camera; sample/art/town/ground.svg has the paths to match.
local layout = {}

-- What can stand in it, by its picture. `blocks` is the width and depth that nobody can walk through, `lit` says that it has
-- a picture for the night, and `part` is a template that goes with it.
layout.kinds = {
    home = { blocks = { 3.4, 2 }, lit = true, part = "smoke" },
    bakery = { blocks = { 3.4, 2 }, lit = true, part = "smoke" },
    cottage = { blocks = { 3.4, 2 }, lit = true, part = "smoke" },
    windmill = { blocks = { 2.4, 2 }, lit = true, part = "sails" },
    boathouse = { blocks = { 3.4, 2 }, lit = true },
    fountain = { blocks = { 3, 1.5 }, part = "spray" },
    lamp = { blocks = { 0.5, 0.5 }, lit = true, part = "lamplight" },
    tree = { blocks = { 1, 0.5 } },
    pine = { blocks = { 1, 0.5 } },
    blossom = { blocks = { 1, 0.5 }, part = "petals" },
    ["apple-tree"] = { blocks = { 1, 0.5 } },
    ["music-box"] = { blocks = { 1, 0.5 }, part = "notes" },
    board = { blocks = { 1.5, 0.5 } },
    bench = { blocks = { 1.5, 0.5 } },
    bush = { blocks = { 1, 0.5 } },
    fence = { blocks = { 2, 0.5 } },
    flowers = {},
}

-- Where they stand: x and z, for each in turn.
layout.props = {
    home = { -4.5, 4.5 },
    bakery = { 4.5, 4.5 },
    cottage = { -10.2, 4.5 },
    windmill = { 10.8, 6 },
    boathouse = { 15.2, 4.5 },
    fountain = { 0, -0.5 },
    board = { -1.2, 4 },
    ["apple-tree"] = { -9.5, -0.5 },
    ["music-box"] = { -6.6, 0 },
    lamp = { -2.5, 3.5, 2.5, 3.5, -3.4, -3.6, 3.4, -4.6, -12.6, 3.5, 8, 3.5 },
    bench = { 7.4, 0.5, -5, -5.6 },
    blossom = { 1.3, 6, -13, -3, 7.6, 7.5 },
    tree = { -7.4, 7, -1.6, 8, 14.6, -0.5, -14, 5.5, 18.5, 3, -17.5, 0, -16.5, -6, 16.5, -6.5, 4.4, 10, -11, 10 },
    pine = { -12.6, 8, -4.8, 9.5, 0.4, 10.5, 13.4, 9, 17.6, 8, -16.6, 4, -18.5, 7, 19, -2, -19, -4, 8.8, 11, 19.5, 6 },
    bush = { -7.3, 4.2, 1.1, 4.4, 7.2, 4.6, 12.8, 4.6, -3, -6.5, 4, -7, -11, -5, 12.6, -6, -7.5, -7.5 },
    fence = { -14.6, 3.6, -12.9, 6.6, -9, -4, -7, -4 },
    flowers = {
        -6.2, 3.7, 6.2, 3.7, -8.6, 3.7, 9.2, 4.4, 2, -4.8, -1.8, -4.8, -8.8, -4.6, -7.2, -4.7,
        5, -1.4, 10.4, 0.2, -11.4, -1.6, 8.4, -6.4, -12, -8, -6, -9.4, 7, -9, 13, -8.6,
    },
}

layout.bounds = { left = -15, right = 15, near = -7, far = 5 }
layout.pond = { x = 8.8, z = -2.9, width = 6.6, depth = 4.4 }
layout.cat = { x = -6.8, z = -2.6 }

layout.villagers = {
    {
        id = -1, name = "Mayor Bramble", x = 2.6, z = 0.2,
        outfit = { hair = "midnight", hat = "beret", top = "cardigan" },
        lines = {
            "Ah, our new neighbour! Welcome to Vumo Town.\nYours is the house with the <color=#d95f58>red roof</color>.",
            "If you ever wonder what to do with your day,\nhave a look at your <color=#d95f58>quests</color>.",
        },
    },
    {
        id = -2, name = "Poppy", x = 5.8, z = 3,
        outfit = { hair = "pigtails", hat = "blossoms", top = "cardigan", skirt = "dotted", prop = "basket" },
        lines = {
            "Mind the buns, they are still hot!\nI slip one into your <color=#d95f58>bag</color> now and then.",
            "That <color=#d95f58>ginger cat</color> is fond of them too.\nAll it really wants is a home.",
        },
    },
    {
        id = -3, name = "Old Finn", x = 5.4, z = -4.6,
        outfit = { hair = "tousled", hat = "straw", top = "dungarees" },
        lines = {
            "Shh. The ducks think I am a post.",
            "Come back by <color=#d95f58>night</color>, when the lamps are lit.\nI shall still be here. Posts generally are.",
        },
    },
}

return layout
