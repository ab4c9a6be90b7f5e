-- A ranking of 10,000 bakeries, and a grid of stamps. Only the cells in view exist and they are used again and again,
-- so a cell keeps nothing: it shows whatever belongs to its "idx", which counts from 0.
class("Lists", Page)
class("RankCell", Behaviour)
class("StampCell", Behaviour)

Lists.template = "Pages/Lists/Lists"

local SHOPS, MY_INDEX, DAYS = 10000, 4095, 365
local SLIDE_MILLISECONDS = 300

local stamped, stampCount, openPage = {}, 0, nil
local places, trades

-- A list of words, one after the other with "|" between them.
local function words(key)
    local found = {}
    for word in Texts.Get(key):gmatch("[^|]+") do table.insert(found, word) end
    return found
end

function Lists:Start()
    openPage = self
    -- The language does not change while the page is open, and cells are filled on every scroll.
    places, trades = words("Lists.Places"), words("Lists.Trades")
    self.ranking.totalCount, self.stamps.totalCount = SHOPS, DAYS
    for _, list in ipairs { self.ranking, self.stamps } do
        list:InitPool()
        self:SlideTo(list, 0)
    end
    self:ShowTally()

    self:OnClick(self.topButton, function() self:SlideTo(self.ranking, 0) end)
    self:OnClick(self.mineButton, function() self:SlideTo(self.ranking, MY_INDEX) end)
end

function Lists:OnDestroy()
    self.ranking:ReleasePool()
    self.stamps:ReleasePool()
end

function Lists:SlideTo(list, index)
    local slides, fades, delay, centres = true, true, 0, true
    list:OrviaRefillCells(index, slides, fades, SLIDE_MILLISECONDS, delay, centres)
end

function Lists:Stamp(index)
    stamped[index] = not stamped[index]
    stampCount = stampCount + (stamped[index] and 1 or -1)
    self.stamps:RefreshCells()
    self:ShowTally()
end

function Lists:ShowTally()
    self.tally.Content = Texts.Get("Lists.Stamped"):format(stampCount)
end

function RankCell:ScrollCellIndex()
    local index = self.idx
    self.rank.Content = index + 1
    self.shop.Content = index == MY_INDEX and Texts.Get("Lists.MyShop")
        or Texts.Get("Lists.Shop"):format(places[index % #places + 1], trades[index % #trades + 1])
    self.score.Content = (SHOPS - index) * 9 + index % 7
    self:Find("Medal"):SetActive(index < 3)
    self:Find("Mine"):SetActive(index == MY_INDEX)
end

function StampCell:Start()
    self:OnClick(self.component.GameObject, function() openPage:Stamp(self.idx) end)
end

function StampCell:ScrollCellIndex()
    self.day.Content = stamped[self.idx] and "" or self.idx + 1
    self.stamp:SetActive(stamped[self.idx] == true)
end
