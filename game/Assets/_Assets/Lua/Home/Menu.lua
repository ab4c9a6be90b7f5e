-- The home screen's menu, from left to right. A button opens the class of that name in Lua/Pages/. The label is a key
-- of the files in Languages/, and the icon is a picture in Resources/Art/Icons/.
return {
    { page = "Story", label = "Menu.Story", icon = "story" },
    { page = "Wardrobe", label = "Menu.Wardrobe", icon = "wardrobe" },
    { page = "Cards", label = "Menu.Cards", icon = "cards" },
    { page = "Lists", label = "Menu.Lists", icon = "list" },
    { page = "Chat", label = "Menu.Chat", icon = "chat" },
    { page = "Settings", label = "Menu.Settings", icon = "settings" },
}
