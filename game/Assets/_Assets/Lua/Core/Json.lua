Json = {}

local function quoted(value)
    return '"' .. tostring(value):gsub('[%c"\\]', function(c) return string.format("\\u%04x", c:byte()) end) .. '"'
end

-- Takes a flat table of texts, numbers and switches.
function Json.Encode(fields)
    local members = {}
    for key, value in pairs(fields) do
        table.insert(members, quoted(key) .. ":" .. (type(value) == "string" and quoted(value) or tostring(value)))
    end
    return "{" .. table.concat(members, ",") .. "}"
end

-- Gives the client's maps and lists, which count from 0. A faulty text raises an error.
function Json.Decode(text)
    return System.Text.Json.Nodes.JsonNode.Parse(text)
end
