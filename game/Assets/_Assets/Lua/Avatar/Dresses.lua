-- What an avatar can wear. The client looks a dress up as BaseData.BaseDress["DRESS_" .. id].
BaseData = BaseData or {}
BaseData.BaseDress = {}

-- In the wardrobe's order. A dress is { id, name }, and its atlas is Skeleton/Avatar/<group>/<id>.asset.
DressGroups = {
    {
        name = "Outfit", label = "服裝", plain = "睡衣",
        slots = { "Top", "Skirt", "Cape", "SleeveL", "SleeveR", "ShoeL", "ShoeR" },
        dresses = { { "Baker", "麵包師" }, { "Knight", "晨星騎士" }, { "Stargazer", "觀星者" }, { "Pilot", "飛行員" } },
    },
    {
        name = "Hair", label = "髮型", plain = "短髮",
        slots = { "HairFront", "HairBack" },
        dresses = { { "Braids", "麻花辮" }, { "Long", "長髮" }, { "Tails", "雙馬尾" } },
    },
    {
        name = "Face", label = "表情", plain = "微笑",
        slots = { "Cheeks", "Eyes", "EyesShut", "Mouth", "Laugh" },
        dresses = { { "Dreamy", "想睡" }, { "Sunny", "開朗" }, { "Kitten", "貓咪" } },
    },
    {
        name = "Hat", label = "帽子", plain = "不戴",
        slots = { "Hat" },
        dresses = { { "Toque", "廚師帽" }, { "Pointed", "尖帽" }, { "Goggles", "護目鏡" }, { "Crown", "皇冠" } },
    },
}

for _, group in ipairs(DressGroups) do
    for _, dress in ipairs(group.dresses) do
        local atlas = string.format("Avatar/%s/%s.asset", group.name, dress[1])
        BaseData.BaseDress["DRESS_" .. dress[1]] = { group = group.name, atlas = atlas }
    end
end

-- The bare face is not in the atlas that undresses the other groups, so it is a dress of its own.
BaseData.BaseDress.DRESS_NoFace = { group = "Face", atlas = "Avatar/Nude/Nude_Face_Atlas.asset" }
