-- The HUD's row of menu buttons, from left to right. A button shows ui/icons/ICON, and calls Open of its module.
return {
    { text = "News", icon = "news", module = "logic.news_window" },
}
