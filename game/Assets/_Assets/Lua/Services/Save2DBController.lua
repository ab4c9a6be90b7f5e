-- Calls the game service of the chosen server.
class("Save2DBController", Behaviour)

local ACCEPTED = 500
local instance

function Save2DBController:Awake()
    instance, self.sequence = self, 0
end

-- Sends a flat table and calls back with the result's table. When the call fails, the player may try it again.
function Save2DBController.Call(service, method, fields, done)
    instance.sequence = instance.sequence + 1
    local sequence, tag = instance.sequence, "Call" .. instance.sequence

    local function attempt()
        local client = Save2DB()
        OrviaLoading.loading:Begin("block", tag)
        instance:Run(client:RequestLuaTable(Save2DB.gameUrl, service, method, Json.Encode(fields), sequence), function()
            -- A reset drops every tag, and with it whoever wanted the answer.
            if not OrviaLoading.loading:IsLoadingTag(tag) then return end
            OrviaLoading.loading:End(tag)
            local code = client.response and client.response.resultCode or 0
            if code == ACCEPTED then done(client.resultTable) else Popup.NoNetwork(code, attempt) end
        end)
    end
    attempt()
end
