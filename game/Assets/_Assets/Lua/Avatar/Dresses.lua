-- What an avatar can wear. The client looks a dress up as BaseData.BaseDress["DRESS_" .. id].
BaseData = BaseData or {}
BaseData.BaseDress = {}

-- In the wardrobe's order. A dress's atlas is Skeleton/Avatar/<group>/<id>.asset, and its text "Wardrobe.<id>".
DressGroups = {
    {
        name = "Outfit",
        slots = { "Top", "Skirt", "Cape", "SleeveL", "SleeveR", "ShoeL", "ShoeR" },
        dresses = { "Baker", "Knight", "Stargazer", "Pilot" },
    },
    {
        name = "Hair",
        slots = { "HairFront", "HairBack" },
        dresses = { "Braids", "Long", "Tails" },
    },
    {
        name = "Face",
        slots = { "Cheeks", "Eyes", "EyesShut", "Mouth", "Laugh" },
        dresses = { "Dreamy", "Sunny", "Kitten" },
    },
    {
        name = "Hat",
        slots = { "Hat" },
        dresses = { "Toque", "Pointed", "Goggles", "Crown" },
    },
}

for _, group in ipairs(DressGroups) do
    for _, id in ipairs(group.dresses) do
        local atlas = string.format("Avatar/%s/%s.asset", group.name, id)
        BaseData.BaseDress["DRESS_" .. id] = { group = group.name, atlas = atlas }
    end
end

-- The bare face is not in the atlas that undresses the other groups, so it is a dress of its own.
BaseData.BaseDress.DRESS_NoFace = { group = "Face", atlas = "Avatar/Nude/Nude_Face_Atlas.asset" }
