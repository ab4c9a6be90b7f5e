-- An evening on the hill. Besides its words, which Languages/ holds, a line may have:
--   role, voice, motion   who speaks, which of their takes in Audio/Voice, and how they move
--   music, sound          a set of the episode's music; an effect
--   fade                  { a parameter of the picture, its new value, milliseconds }
class("FirstStar", Episode)

local LUMI, SION = "Role02", "Role03"

FirstStar.title = "FirstStar.Title"
FirstStar.picture = "Puppet/Hilltop/Hilltop"
FirstStar.roles = { LUMI, SION }
FirstStar.music = "Episode"

FirstStar.lines = {
    { "FirstStar.01" },
    { role = SION, voice = "01", motion = "Hello", "FirstStar.02" },
    { role = LUMI, voice = "02", motion = "Happy", "FirstStar.03" },
    { role = SION, voice = "02", "FirstStar.04" },
    { role = LUMI, voice = "03", motion = "Shy", "FirstStar.05" },
    { music = "Episode-Night", fade = { "Night", 1, 2500 }, "FirstStar.06" },
    { role = SION, voice = "03", motion = "Nod", "FirstStar.07" },
    { role = LUMI, voice = "04", motion = "Happy", sound = "Sparkle", fade = { "Star", 1, 700 }, "FirstStar.08" },
    { role = SION, voice = "04", motion = "Hello", "FirstStar.09" },
    { "FirstStar.10" },
}
