-- The HUD's row of menu buttons, from left to right. A button shows ui/icons/ICON, and calls Open of its module.
return {
    { text = "News", icon = "news", module = "logic.news_window" },
    { text = "Quests", icon = "quests", module = "logic.screens.quest_log" },
    { text = "Bag", icon = "bag", module = "logic.screens.bag" },
    { text = "Wardrobe", icon = "wardrobe", module = "logic.screens.wardrobe" },
    { text = "Album", icon = "album", module = "logic.screens.album" },
    { text = "Chat", icon = "chat", module = "logic.screens.chat" },
    { text = "Settings", icon = "settings", module = "logic.screens.settings" },
}
