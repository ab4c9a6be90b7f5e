-- Makes what another player wrote fit for an OrviaText. None of their own tags may get through: a size would flood the
-- screen, a link could hide where it leads, and a picture that does not exist would stop the game.
Markup = {}

local LONGEST = 120
local CHARACTER = "[^\128-\191][\128-\191]*"
local EMOTICONS = { smile = true, heart = true, bread = true }

-- No brackets, so an emoticon cannot end up inside a link's tag; no "@", behind which another host could hide.
local ADDRESS = "https?://[%w%-._~:/?#&=+%%]+"

local function shortened(text)
    local count = 0
    return (text:gsub(CHARACTER, function()
        count = count + 1
        if count > LONGEST then return count == LONGEST + 1 and "…" or "" end
    end))
end

local function emoticon(name)
    return EMOTICONS[name] and "<quad name=Art/Emoticons/" .. name .. " size=28 width=1/>"
end

-- One line, of bounded length, in which nothing is a tag.
function Markup.Plain(text)
    return (shortened(text):gsub("%c", " "):gsub("<", "＜"):gsub(">", "＞"))
end

-- The same, but "[smile]" is that picture, and a web address is a link that shows itself.
function Markup.Chat(text)
    return (Markup.Plain(text):gsub(ADDRESS, "<a href=%0>%0</a>"):gsub("%[(%l+)%]", emoticon))
end
