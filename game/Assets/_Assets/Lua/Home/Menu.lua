-- The home screen's menu, from left to right. An entry is { page = "Album", label = "相簿", icon = "cards" }: its
-- button opens the class of that name in Lua/Pages/, and the icon is a picture in Resources/Art/Icons/.
return {
    { page = "Wardrobe", label = "衣櫥", icon = "wardrobe" },
}
