-- An evening on the hill. Besides its words, a line may have:
--   role, voice, motion   who speaks, which of their takes in Audio/Voice, and how they move
--   music, sound          a set of the episode's music; an effect
--   fade                  { a parameter of the picture, its new value, milliseconds }
class("FirstStar", Episode)

local LUMI, SION = "Role02", "Role03"

FirstStar.title = "第一顆星"
FirstStar.picture = "Puppet/Hilltop/Hilltop"
FirstStar.roles = { LUMI, SION }
FirstStar.music = "Episode"

FirstStar.lines = {
    { "打烊後，露米提著最後一籃麵包，爬上了風車旁的山丘。" },
    { role = SION, voice = "01", motion = "Hello", "露米，妳來了。我遠遠就聞到香味了。" },
    { role = LUMI, voice = "02", motion = "Happy", "巡邏辛苦了！要不要嚐嚐我的新作品？" },
    { role = SION, voice = "02", "這個可頌……怎麼會有五個角？" },
    { role = LUMI, voice = "03", motion = "Shy", "本來想烤成星星的，結果它自己胖起來了……" },
    { music = "Episode-Night", fade = { "Night", 1, 2500 }, "席恩咬了一口，很久都沒有說話。天色悄悄地暗了下來。" },
    { role = SION, voice = "03", motion = "Nod", "我守了這麼多年的星星，第一次知道它是甜的。" },
    { role = LUMI, voice = "04", motion = "Happy", sound = "Sparkle", fade = { "Star", 1, 700 },
        "啊，你看！第一顆星出來了，它也胖胖的！" },
    { role = SION, voice = "04", motion = "Hello", "明天也請留一顆給我。這是騎士的請求。" },
    { "從那天起，麵包坊的架子上，總有一顆星星是不賣的。" },
}
